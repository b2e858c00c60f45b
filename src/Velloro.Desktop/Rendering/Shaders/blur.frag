// A Gaussian along one axis. Each tap falls between two texels, which are read as they are and weighed as a filter would
// weigh them: filtering, a software renderer reads four texels for every tap, and takes longer for it.

uniform sampler2D picture;
// The axis, and how many texels make a step along it.
uniform vec4 stride;
out vec4 color;

ivec2 last;

vec4 at(float texels) { return texelFetch(picture, clamp(ivec2(gl_FragCoord.xy + stride.xy * texels), ivec2(0), last), 0); }

vec4 pair(float steps)
{
    float offset = steps * stride.z, near = floor(offset), share = offset - near;
    return (at(near) + at(-near)) * (1.0 - share) + (at(near + 1.0) + at(-near - 1.0)) * share;
}

void main()
{
    last = textureSize(picture, 0) - 1;
    color = at(0.0) * 0.20 + pair(1.42) * 0.265 + pair(3.3) * 0.105 + pair(5.2) * 0.03;
}
