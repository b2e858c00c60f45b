in vec2 uv;
uniform sampler2D picture, glow;
uniform float strength, vignette;
out vec4 color;

void main()
{
    vec3 scene = texture(picture, uv).rgb;
    vec3 light = min(texture(glow, uv).rgb * 1.4 * strength, 1.0);
    vec2 centred = uv * 2.0 - 1.0;
    float shade = 1.0 - vignette * smoothstep(0.15, 1.7, dot(centred, centred));
    // Screened, not added, so that bright trim keeps its hue.
    color = vec4((scene + light - scene * light) * shade, 1.0);
}
