#version 330 core
#pragma blend additive
#pragma zwrite off
#pragma cull off
// Added light: texture times colour times vertex colour, softened to a round spot, fading into the fog.
in vec3 vWorldPosition;
in vec2 vUv;
in vec4 vColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec4 _FogColor;
uniform vec4 _FogParams;
uniform vec4 _CameraPosition;

out vec4 fragColor;

void main()
{
    vec2 centred = vUv * 2.0 - 1.0;
    float spot = 1.0 - smoothstep(0.0, 1.0, dot(centred, centred));
    vec4 color = texture(_MainTex, vUv) * _Color * vColor;
    color.a *= spot;
    if (_FogColor.a >= 0.5)
    {
        float distance = length(vWorldPosition - _CameraPosition.xyz);
        color.a *= 1.0 - clamp((distance - _FogParams.x) / max(_FogParams.y - _FogParams.x, 0.00001), 0.0, 1.0);
    }
    fragColor = color;
}
