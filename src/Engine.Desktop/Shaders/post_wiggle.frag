#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// A wave over the picture: _Params is (frequency, amplitude, phase); mixed in by _Mix.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform vec4 _Params;
uniform float _Mix;
out vec4 fragColor;

void main()
{
    float phase = _Params.z * 6.2831853;
    vec2 wave = vec2(sin(vUv.y * _Params.x + phase), cos(vUv.x * _Params.x * 0.8 + phase * 1.3)) * _Params.y;
    fragColor = texture(_MainTex, vUv + wave * clamp(_Mix, 0.0, 1.0));
}
