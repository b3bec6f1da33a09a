#version 330 core
#pragma cull off
// Texture times colour times vertex colour, darkened by the ambient light and fogged.
in vec3 vWorldPosition;
in vec2 vUv;
in vec4 vColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform float _IgnoreAmbient;
uniform vec4 _AmbientColor;
uniform vec4 _FogColor;
uniform vec4 _FogParams;
uniform vec4 _CameraPosition;

out vec4 fragColor;

void main()
{
    vec4 color = texture(_MainTex, vUv) * _Color * vColor;
    color.rgb *= mix(_AmbientColor.rgb, vec3(1.0), clamp(_IgnoreAmbient, 0.0, 1.0));
    if (_FogColor.a >= 0.5)
    {
        float distance = length(vWorldPosition - _CameraPosition.xyz);
        float fog = clamp((distance - _FogParams.x) / max(_FogParams.y - _FogParams.x, 0.00001), 0.0, 1.0);
        color.rgb = mix(color.rgb, _FogColor.rgb, fog);
    }
    fragColor = color;
}
