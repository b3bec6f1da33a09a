#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// A vignette: darkening toward _Vignette_Color around _Vignette_Center. _Vignette_Settings holds intensity,
// smoothness, roundness and how round (1) or screen-shaped (0) the shape is; _Vignette_Mode 1 multiplies by the
// colour instead of blending to it, at _Vignette_Opacity. All of it mixed in by _Mix.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform vec4 _Vignette_Color;
uniform vec4 _Vignette_Center;
uniform vec4 _Vignette_Settings;
uniform float _Vignette_Opacity;
uniform float _Vignette_Mode;
uniform float _Mix;
out vec4 fragColor;

void main()
{
    vec4 color = texture(_MainTex, vUv);
    vec2 d = abs(vUv - _Vignette_Center.xy) * _Vignette_Settings.x;
    vec2 size = vec2(textureSize(_MainTex, 0));
    d.x *= mix(1.0, size.x / size.y, _Vignette_Settings.w);
    d = pow(clamp(d, 0.0, 1.0), vec2(mix(1.0, 3.0, 1.0 - _Vignette_Settings.z)));
    float edge = pow(clamp(1.0 - dot(d, d), 0.0, 1.0), max(_Vignette_Settings.y * 5.0, 0.01));
    vec3 dark = _Vignette_Mode > 0.5
        ? mix(color.rgb, color.rgb * _Vignette_Color.rgb, _Vignette_Opacity * (1.0 - edge))
        : mix(_Vignette_Color.rgb, color.rgb, edge);
    fragColor = vec4(mix(color.rgb, dark, clamp(_Mix, 0.0, 1.0)), color.a);
}
