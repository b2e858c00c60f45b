layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;
layout(location = 4) in vec2 tintAndEmission;

uniform mat4 modelView, normalView, projection;
uniform vec4 materialColor;

out vec3 eyePosition, eyeNormal;
out vec2 surfaceUv;
out vec4 surfaceColor;
out float surfaceEmission;

void main()
{
    vec4 eye = modelView * vec4(position, 1.0);
    gl_Position = projection * eye;
    eyePosition = eye.xyz;
    eyeNormal = mat3(normalView) * normal;
    surfaceUv = uv;
    surfaceColor = color * vec4(mix(vec3(1.0), materialColor.rgb, tintAndEmission.x), materialColor.a);
    surfaceEmission = tintAndEmission.y;
}
