#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// A post effect: the picture darkened and warmed toward its corners, by _Strength (0 to 1).
in vec2 vUv;

uniform sampler2D _MainTex;
uniform float _Strength;
uniform vec4 _Tint;

out vec4 fragColor;

void main()
{
    vec4 color = texture(_MainTex, vUv);
    vec2 centred = (vUv - 0.5) * vec2(1.0, 1.25);
    float edge = smoothstep(0.35, 0.85, length(centred)) * clamp(_Strength, 0.0, 1.0);
    vec3 tint = _Tint.a > 0.0 ? _Tint.rgb : vec3(0.75, 0.6, 0.7);
    fragColor = vec4(mix(color.rgb, color.rgb * tint * 0.6, edge), 1.0);
}
