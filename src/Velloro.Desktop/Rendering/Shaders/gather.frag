// Shrinks the scene to a quarter, keeping only the light that glows.

in vec2 uv;
uniform sampler2D picture;
uniform vec4 stride;
out vec4 color;

vec3 glowAt(float x, float y)
{
    vec4 texel = texture(picture, uv + stride.xy * vec2(x, y));
    return texel.rgb * texel.a;
}

void main()
{
    color = vec4((glowAt(-1.0, -1.0) + glowAt(1.0, -1.0) + glowAt(-1.0, 1.0) + glowAt(1.0, 1.0)) / 4.0, 1.0);
}
