#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// A warm sepia tone, mixed in by _Mix.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform float _Mix;
out vec4 fragColor;

void main()
{
    vec4 color = texture(_MainTex, vUv);
    vec3 sepia = vec3(
        dot(color.rgb, vec3(0.393, 0.769, 0.189)),
        dot(color.rgb, vec3(0.349, 0.686, 0.168)),
        dot(color.rgb, vec3(0.272, 0.534, 0.131)));
    fragColor = vec4(mix(color.rgb, min(sepia, vec3(1.0)), clamp(_Mix, 0.0, 1.0)), color.a);
}
