#version 330 core
#pragma cull off
// A figure read by its outline against the scene: its texture and colour flattened toward a dark silhouette, with a
// rim of _GlowColor whose strength pulses between _GlowMin and _GlowMax _GlowCount times a second. Fogged with the world.
in vec3 vWorldPosition;
in vec3 vNormal;
in vec2 vUv;
in vec4 vColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec4 _GlowColor;
uniform float _GlowCount;
uniform float _GlowMin;
uniform float _GlowMax;
uniform vec4 _Time;
uniform vec4 _FogColor;
uniform vec4 _FogParams;
uniform vec4 _CameraPosition;

out vec4 fragColor;

void main()
{
    vec4 base = texture(_MainTex, vUv) * _Color * vColor;
    vec3 toEye = normalize(_CameraPosition.xyz - vWorldPosition);
    float rim = pow(1.0 - clamp(dot(normalize(vNormal), toEye), 0.0, 1.0), 2.0);
    float pulse = _GlowCount > 0.0 ? sin(_Time.y * _GlowCount * 6.2831853) * 0.5 + 0.5 : 0.0;
    float glow = max(mix(_GlowMin, _GlowMax, pulse), 0.15);
    vec3 color = base.rgb * 0.35 + _GlowColor.rgb * rim * glow;
    if (_FogColor.a >= 0.5)
    {
        float distance = length(vWorldPosition - _CameraPosition.xyz);
        float fog = clamp((distance - _FogParams.x) / max(_FogParams.y - _FogParams.x, 0.00001), 0.0, 1.0);
        color = mix(color, _FogColor.rgb, fog);
    }
    fragColor = vec4(color, base.a);
}
