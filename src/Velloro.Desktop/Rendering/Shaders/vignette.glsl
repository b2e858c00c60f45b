uniform float vignette;

float shade(vec2 uv)
{
    vec2 centred = uv * 2.0 - 1.0;
    return 1.0 - vignette * smoothstep(0.15, 1.7, dot(centred, centred));
}

