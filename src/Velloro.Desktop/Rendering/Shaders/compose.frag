in vec2 uv;
uniform sampler2DMS picture;
uniform sampler2D glow;
uniform float strength;
out vec4 color;

vec3 sampleAt(int index) { return texelFetch(picture, ivec2(gl_FragCoord.xy), index).rgb; }

void main()
{
    vec3 scene = (sampleAt(0) + sampleAt(1) + sampleAt(2) + sampleAt(3)) / 4.0;
    vec3 light = min(texture(glow, uv).rgb * 1.4 * strength, 1.0);
    // Screened, not added, so that bright trim keeps its hue.
    color = vec4((scene + light - scene * light) * shade(uv), 1.0);
}
