#version 330 core
#pragma cull off
// Two tones: the lit colour where the surface faces the light, a tinted shade colour where it turns away, with a
// narrow soft edge between. Darkened by the ambient light unless the material ignores it (characters do).
in vec3 vWorldPosition;
#ifdef FLAT_FACES
flat in vec3 vShading;
#else
in vec3 vNormal;
#endif
in vec2 vUv;
in vec4 vColor;

// Without one (NO_MAIN_TEXTURE) the main texture reads as white and is not sampled.
uniform sampler2D _MainTex;
uniform vec4 _MainTex_Offset;
uniform vec4 _Color;
uniform vec4 _ShadeColor;
uniform float _ShadeThreshold;
uniform float _IgnoreAmbient;
// Texels less opaque than this are not drawn (0 draws all): cut-out decals such as a face's eyes. A draw that cuts
// out nothing is built without the test (NO_ALPHA_CLIP), so that what lies behind drawn pixels is not shaded.
uniform float _AlphaClip;
uniform vec4 _LightDirection;
// 1: _LightDirection is in the view's space (x right, y up, z towards the viewer) rather than the world's.
uniform float _LightFromView;
uniform mat4 uView;
uniform vec4 _AmbientColor;
uniform vec4 _FogColor;
uniform vec4 _FogParams;
uniform vec4 _CameraPosition;

out vec4 fragColor;

// The fog's share of a pixel at a distance from the camera. Where the device knows the fog in force, it says so:
// FOG_OFF, none; FOG_EXP, one of the exponential curves, so the linear one is not worked out; FOG_LINEAR, the linear
// one, so the exponential is not (a software device works out both sides of a choice for every pixel).
float fogAmount(float distance)
{
#ifdef FOG_OFF
    return 0.0;
#elif defined(FOG_LINEAR)
    return clamp((distance - _FogParams.x) / max(_FogParams.y - _FogParams.x, 0.00001), 0.0, 1.0);
#else
    if (_FogColor.a < 0.5)
        return 0.0;
#ifndef FOG_EXP
    if (_FogParams.w < 0.5)
        return clamp((distance - _FogParams.x) / max(_FogParams.y - _FogParams.x, 0.00001), 0.0, 1.0);
#endif
    // One exponential for either curve.
    float d = _FogParams.z * distance;
    return 1.0 - exp(-(_FogParams.w < 1.5 ? d : d * d));
#endif
}

// What the light makes of a surface's colour: the colour itself where the surface faces the light, tinted by the
// shade colour where it turns away, with a narrow soft edge between; darkened by the ambient light unless the
// material ignores it (characters do).
vec3 shading(vec3 normal)
{
    vec3 toward = dot(_LightDirection.xyz, _LightDirection.xyz) > 0.0 ? _LightDirection.xyz : vec3(0.45, 0.8, -0.4);
    // A light given in the view's space turns with the camera, so what takes it is lit from the same side of the
    // picture whichever way the camera looks.
    vec3 light = normalize(_LightFromView > 0.5 ? transpose(mat3(uView)) * toward : toward);
    float facing = dot(normal, light) * 0.5 + 0.5;
    float threshold = _ShadeThreshold > 0.0 ? _ShadeThreshold : 0.5;
    float lit = smoothstep(threshold - 0.03, threshold + 0.03, facing);
    vec3 shadeTint = _ShadeColor.a > 0.0 ? _ShadeColor.rgb : vec3(0.62, 0.56, 0.78);
    vec3 ambient = mix(_AmbientColor.rgb, vec3(1.0), clamp(_IgnoreAmbient, 0.0, 1.0));
    return mix(shadeTint, vec3(1.0), lit) * ambient;
}

void main()
{
#ifdef NO_MAIN_TEXTURE
    vec4 base = _Color * vColor;
#else
    vec4 base = texture(_MainTex, vUv + _MainTex_Offset.xy) * _Color * vColor;
#endif
#ifndef NO_ALPHA_CLIP
    if (base.a < _AlphaClip)
        discard;
#endif
#ifdef FLAT_FACES
    vec3 color = base.rgb * vShading;
#else
    vec3 color = base.rgb * shading(normalize(vNormal));
#endif
#ifdef FOG_OFF
    fragColor = vec4(color, base.a);
#else
    float fog = fogAmount(length(vWorldPosition - _CameraPosition.xyz));
    fragColor = vec4(mix(color, _FogColor.rgb, fog), base.a);
#endif
}
