// LIT, TEXTURED and PATTERNED choose the variant; a pattern's source is appended.

in vec3 eyePosition, eyeNormal;
in vec2 surfaceUv;
in vec4 surfaceColor;
in float surfaceEmission;

uniform sampler2D picture;
uniform vec4 materialColor;
uniform float materialGlow, additive, time;
// How much a lit surface flares up in its colour: held, or breathing while a unit may take an order.
uniform float lift;
// In the window, alpha carries how much a pixel glows; in a picture for the UI (cutOut = 1) it carries coverage.
uniform float cutOut;

layout(location = 0, index = 0) out vec4 outLight;
layout(location = 0, index = 1) out vec4 outCover;

const float PI = 3.14159265;

float inside(float d) { return clamp(0.5 - d / max(fwidth(d), 1e-6), 0.0, 1.0); }

vec4 pattern(vec2 p);

// The lights ride with the eye, so a model looks the same on the table, in a menu and in its portrait.
vec3 shade(vec3 albedo)
{
    const vec3 key = normalize(vec3(-0.45, 0.65, 0.62));
    const vec3 halfway = normalize(key + vec3(0.0, 0.0, 1.0));
    const vec3 shadowColor = vec3(0.26, 0.30, 0.47), keyColor = vec3(1.04, 1.03, 1.02), rimColor = vec3(0.35, 0.58, 1.0);

    vec3 n = normalize(eyeNormal);
    vec3 lit = albedo * mix(shadowColor, keyColor, smoothstep(-0.35, 1.0, dot(n, key)));

    float gloss = max(dot(n, halfway), 0.0);
    gloss *= gloss; gloss *= gloss; gloss *= gloss; gloss *= gloss; gloss *= gloss;

    float edge = 1.0 - clamp(dot(n, normalize(-eyePosition)), 0.0, 1.0);
    vec3 rim = rimColor * edge * edge * edge * clamp(0.35 + 0.5 * n.x, 0.0, 1.0);
    return lit + (0.05 + 0.2 * albedo.g) * gloss + rim + materialColor.rgb * lift * (0.04 + 0.9 * edge * edge);
}

void main()
{
    vec4 color = surfaceColor;
#ifdef TEXTURED
    vec4 texel = texture(picture, vec2(surfaceUv.x, 1.0 - surfaceUv.y));
    color *= vec4(texel.rgb / max(texel.a, 1e-4), texel.a);
#endif
#ifdef PATTERNED
    color *= pattern(surfaceUv * 2.0 - 1.0);
#endif
    float glow = surfaceEmission + materialGlow;
#ifdef LIT
    color.rgb = mix(shade(color.rgb), color.rgb * (1.0 + 0.5 * lift), surfaceEmission);
    glow += 0.22 * lift;
#endif

    color = clamp(color, 0.0, 1.0);
    float coverage = mix(1.0, max(color.r, max(color.g, color.b)), additive);
    outLight = vec4(color.rgb, mix(min(glow, 1.0), coverage, cutOut)) * color.a;
    outCover = vec4(color.a * (1.0 - additive));
}
