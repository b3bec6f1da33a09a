#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// A whirl around (_X, _Y): _Value turns at the centre (radians), fading to none at _Radius (in picture widths).
in vec2 vUv;
uniform sampler2D _MainTex;
uniform float _Value;
uniform float _X;
uniform float _Y;
uniform float _Radius;
out vec4 fragColor;

void main()
{
    vec2 size = vec2(textureSize(_MainTex, 0));
    vec2 aspect = vec2(1.0, size.y / size.x);
    vec2 d = (vUv - vec2(_X, _Y)) * aspect;
    float fall = _Radius > 0.0 ? clamp(1.0 - length(d) / _Radius, 0.0, 1.0) : 0.0;
    float angle = _Value * fall * fall;
    float s = sin(angle);
    float c = cos(angle);
    vec2 turned = vec2(d.x * c - d.y * s, d.x * s + d.y * c) / aspect;
    fragColor = texture(_MainTex, vec2(_X, _Y) + turned);
}
