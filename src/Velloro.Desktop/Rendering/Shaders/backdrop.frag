in vec2 uv;
uniform sampler2D picture;
uniform float alpha;
out vec4 color;

void main()
{
    ivec2 pixel = ivec2(vec2(uv.x, 1.0 - uv.y) * vec2(textureSize(picture, 0)));
    color = vec4(texelFetch(picture, pixel, 0).rgb * shade(uv), alpha);
}
