#version 330 core
#pragma cull off
// A drawn card coming into view: at _Interchange 0 the picture is a flat glow of its own shape, which gives way to
// the picture as _Interchange reaches 1; _InterchangeAddTint is added over it, the rarity's colour fading out.
in vec2 vUv;
in vec4 vColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform float _Interchange;
uniform vec4 _InterchangeAddTint;

out vec4 fragColor;

void main()
{
    vec4 base = texture(_MainTex, vUv) * _Color * vColor;
    float shown = clamp(_Interchange, 0.0, 1.0);
    vec3 color = mix(vec3(1.0), base.rgb, shown) + _InterchangeAddTint.rgb * (1.0 - shown * 0.5);
    fragColor = vec4(min(color, vec3(1.0)), base.a);
}
