#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// A vertical gradation multiplied over the picture: _BottomColor up to height _Bottom, _TopColor from _Top, blended
// between, the border waving across the screen by _Frequency and _WaveCoefficient. Each colour's alpha says how much
// it tints; white leaves the picture alone. _HueShift turns the picture's hue along the height; _Debug shows the
// gradation alone. _Flip: the picture is upside down (the colours were exchanged for it), so the wave follows.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform vec4 _TopColor;
uniform vec4 _BottomColor;
uniform float _Top;
uniform float _Bottom;
uniform float _Frequency;
uniform float _WaveCoefficient;
uniform float _Debug;
uniform float _HueShift;
uniform float _Flip;
out vec4 fragColor;

vec3 turnHue(vec3 c, float turn)
{
    float angle = turn * 6.2831853;
    vec3 k = vec3(0.57735);
    float cosA = cos(angle);
    return c * cosA + cross(k, c) * sin(angle) + k * dot(k, c) * (1.0 - cosA);
}

void main()
{
    vec4 color = texture(_MainTex, vUv);
    float y = _Flip > 0.5 ? 1.0 - vUv.y : vUv.y;
    y += sin(vUv.x * _Frequency * 6.2831853) * _WaveCoefficient;
    float lower = min(_Bottom, _Top);
    float upper = max(_Bottom, _Top);
    float t = upper - lower < 1e-4 ? step(lower, y) : clamp((y - lower) / (upper - lower), 0.0, 1.0);
    t = _Flip > 0.5 ? 1.0 - t : t;
    vec4 tint = mix(_BottomColor, _TopColor, t);
    vec3 shade = mix(vec3(1.0), tint.rgb, clamp(tint.a, 0.0, 1.0));
    if (_Debug > 0.5)
    {
        fragColor = vec4(shade, 1.0);
        return;
    }
    vec3 rgb = color.rgb;
    if (_HueShift > 0.5)
        rgb = clamp(turnHue(rgb, t * 0.25), 0.0, 1.0);
    fragColor = vec4(rgb * shade, color.a);
}
