#version 330 core
#pragma cull off
// Texture times colour times vertex colour, darkened by the ambient light and fogged.
in vec3 vWorldPosition;
in vec2 vUv;
in vec4 vColor;

// Without one (NO_MAIN_TEXTURE) the main texture reads as white and is not sampled.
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
#ifdef NO_MAIN_TEXTURE
    vec4 color = _Color * vColor;
#else
    vec4 color = texture(_MainTex, vUv) * _Color * vColor;
#endif
    color.rgb *= mix(_AmbientColor.rgb, vec3(1.0), clamp(_IgnoreAmbient, 0.0, 1.0));
    // The world drawn without fog (FOG_OFF) leaves out the distance to the camera.
#ifndef FOG_OFF
    if (_FogColor.a >= 0.5)
    {
        float distance = length(vWorldPosition - _CameraPosition.xyz);
        float fog = clamp((distance - _FogParams.x) / max(_FogParams.y - _FogParams.x, 0.00001), 0.0, 1.0);
        color.rgb = mix(color.rgb, _FogColor.rgb, fog);
    }
#endif
    fragColor = color;
}
