// A Gaussian along one axis; each tap falls between two texels and so reads both.

in vec2 uv;
uniform sampler2D picture;
uniform vec4 stride;
out vec4 color;

vec4 pair(float offset) { return texture(picture, uv + stride.xy * offset) + texture(picture, uv - stride.xy * offset); }

void main()
{
    color = texture(picture, uv) * 0.20 + pair(1.42) * 0.265 + pair(3.3) * 0.105 + pair(5.2) * 0.03;
}
