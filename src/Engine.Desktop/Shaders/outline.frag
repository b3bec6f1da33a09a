#version 330 core
#pragma cull off
// The outline's flat colour, fogged with the world.
in vec3 vWorldPosition;

uniform vec4 _OutlineColor;
uniform vec4 _FogColor;
uniform vec4 _FogParams;
uniform vec4 _CameraPosition;

out vec4 fragColor;

void main()
{
    vec3 color = _OutlineColor.a > 0.0 ? _OutlineColor.rgb : vec3(0.08, 0.06, 0.12);
    float fog = 0.0;
    if (_FogColor.a >= 0.5)
    {
        float distance = length(vWorldPosition - _CameraPosition.xyz);
        fog = clamp((distance - _FogParams.x) / max(_FogParams.y - _FogParams.x, 0.00001), 0.0, 1.0);
    }
    fragColor = vec4(mix(color, _FogColor.rgb, fog), 1.0);
}
