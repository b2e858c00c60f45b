// Shrinks the scene to a quarter, keeping only the light that glows. One sample of each pixel is enough before a blur.

uniform sampler2DMS picture;
out vec4 color;

void main()
{
    ivec2 corner = ivec2(gl_FragCoord.xy) * 4;
    vec3 sum = vec3(0.0);
    for (int i = 0; i < 16; i++)
    {
        vec4 texel = texelFetch(picture, corner + ivec2(i & 3, i >> 2), 0);
        sum += texel.rgb * texel.a;
    }
    color = vec4(sum / 16.0, 1.0);
}
