#version 330 core
#pragma cull off
// Battle characters: the two tones of the world's toon shading, plus _AddColor added on top (black at rest; the
// sequencer fades it to white and back) and a rim glow of _GlowColor whose strength pulses between _GlowMin and _GlowMax
// _GlowCount times a second (the enemies' wind-up blink writes both ends alike). The outline pass reads _OutlineColor.
in vec3 vWorldPosition;
in vec3 vNormal;
in vec2 vUv;
in vec4 vColor;

uniform sampler2D _MainTex;
uniform vec4 _MainTex_Offset;
uniform vec4 _Color;
uniform vec4 _ShadeColor;
uniform float _ShadeThreshold;
uniform float _IgnoreAmbient;
// Texels less opaque than this are not drawn (0 draws all): cut-out decals such as a face's eyes.
uniform float _AlphaClip;
uniform vec4 _AddColor;
uniform vec4 _GlowColor;
uniform float _GlowCount;
uniform float _GlowMin;
uniform float _GlowMax;
uniform vec4 _Time;
uniform vec4 _LightDirection;
// 1: _LightDirection is in the view's space (x right, y up, z towards the viewer) rather than the world's.
uniform float _LightFromView;
uniform mat4 uView;
uniform vec4 _AmbientColor;
uniform vec4 _FogColor;
uniform vec4 _FogParams;
uniform vec4 _CameraPosition;

out vec4 fragColor;

float fogAmount(float distance)
{
    if (_FogColor.a < 0.5)
        return 0.0;
    if (_FogParams.w < 0.5)
        return clamp((distance - _FogParams.x) / max(_FogParams.y - _FogParams.x, 0.00001), 0.0, 1.0);
    float d = _FogParams.z * distance;
    return _FogParams.w < 1.5 ? 1.0 - exp(-d) : 1.0 - exp(-d * d);
}

void main()
{
    vec3 toward = dot(_LightDirection.xyz, _LightDirection.xyz) > 0.0 ? _LightDirection.xyz : vec3(0.45, 0.8, -0.4);
    // A light given in the view's space turns with the camera, so what takes it is lit from the same side of the
    // picture whichever way the camera looks.
    vec3 light = normalize(_LightFromView > 0.5 ? transpose(mat3(uView)) * toward : toward);
    vec3 normal = normalize(vNormal);
    float facing = dot(normal, light) * 0.5 + 0.5;
    float threshold = _ShadeThreshold > 0.0 ? _ShadeThreshold : 0.5;
    float lit = smoothstep(threshold - 0.03, threshold + 0.03, facing);
    vec4 base = texture(_MainTex, vUv + _MainTex_Offset.xy) * _Color * vColor;
    if (base.a < _AlphaClip)
        discard;
    vec3 shadeTint = _ShadeColor.a > 0.0 ? _ShadeColor.rgb : vec3(0.62, 0.56, 0.78);
    vec3 color = mix(base.rgb * shadeTint, base.rgb, lit);
    vec3 ambient = mix(_AmbientColor.rgb, vec3(1.0), clamp(_IgnoreAmbient, 0.0, 1.0));
    color *= ambient;
    vec3 toEye = normalize(_CameraPosition.xyz - vWorldPosition);
    float rim = pow(1.0 - clamp(dot(normal, toEye), 0.0, 1.0), 3.0);
    float pulse = _GlowCount > 0.0 ? sin(_Time.y * _GlowCount * 6.2831853) * 0.5 + 0.5 : 0.0;
    float glow = mix(_GlowMin, _GlowMax, pulse);
    color += _GlowColor.rgb * _GlowColor.a * rim * glow;
    color = min(color + _AddColor.rgb, vec3(1.0));
    float fog = fogAmount(length(vWorldPosition - _CameraPosition.xyz));
    fragColor = vec4(mix(color, _FogColor.rgb, fog), base.a);
}
