#version 330 core
#pragma cull off
// Map objects that fade out of the way of the camera: the two-tone shading of the world, thinned by an ordered 4 x 4
// dither as the opacity of the object's culling id falls from 1 (solid) to 0 (gone), so a fading object never needs
// sorting. Whatever stands
// between the camera and the watched character is cut away: inside a tube round the line of sight that widens
// towards the camera, and all of it close before the lens on the way to the character, so neither a hedge in the
// foreground nor a canopy round the camera hides the character.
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
// Texels less opaque than this are not drawn (0 draws all): cut-out decals such as a face's eyes.
uniform float _AlphaClip;
// The culling's dither: on while _UseDither is 1; _DitherTargetIds lists the faded culling ids in ascending order and
// _DitherOpacities the opacity of the id in the same place. The places after the last faded id hold id 0, so ids
// below 1 are never faded: the maps number their culled decoration from 1, and _CullingId is -1 where none applies.
uniform float _UseDither;
uniform float _CullingId;
uniform float _DitherTargetIds[20];
uniform float _DitherOpacities[20];

uniform vec4 _LightDirection;
uniform vec4 _AmbientColor;
uniform vec4 _FogColor;
uniform vec4 _FogParams;
uniform vec4 _CameraPosition;
// xyz: the middle of the watched character; w: the tube's radius there (0: nothing is seen through).
uniform vec4 _SeeThroughTarget;

const float SeeThroughWidening = 0.6;
const float SeeThroughBehind = 0.2;
// Nearer to the camera than this share of the way to the character, nothing is drawn.
const float SeeThroughNear = 0.3;
// Thicker than any hedge, rock or wall of the maps: a face turned away from the camera is judged as if it stood this
// much nearer, so that it is cut wherever the front of its own object is, and a cut never opens onto the object's
// dark inside.
const float SeeThroughBackSlack = 1.5;

out vec4 fragColor;

// The opacity of this object's culling id, 1 while the culling leaves it solid.
float cullingAlpha()
{
    if (_UseDither < 0.5 || _CullingId < 1.0)
        return 1.0;
    for (int i = 0; i < 20; i++)
    {
        if (_DitherTargetIds[i] == _CullingId)
            return _DitherOpacities[i];
    }
    return 1.0;
}

// 0 where the map is cut away for the watched character, else 1. The cut has a hard edge: a share between would be
// thinned by the dither into a stipple that stands still on the screen, where the dither is meant for fades in time.
float seeThroughAlpha()
{
    if (_SeeThroughTarget.w <= 0.0)
        return 1.0;
    vec3 sight = _SeeThroughTarget.xyz - _CameraPosition.xyz;
    float reach = length(sight);
    if (reach < 0.001)
        return 1.0;
    vec3 toward = sight / reach;
    vec3 offset = vWorldPosition - _CameraPosition.xyz;
    float depth = dot(offset, toward);
    // Only what stands between the lens and the character is in the way: a camera that looks away from the
    // character, as a staging's camera may, keeps everything in front of it.
    if (depth <= 0.0)
        return 1.0;
    float along = gl_FrontFacing ? depth : depth - SeeThroughBackSlack;
    if (along > reach - SeeThroughBehind)
        return 1.0;
    if (along < reach * SeeThroughNear)
        return 0.0;
    float across = length(offset - toward * depth);
    float radius = _SeeThroughTarget.w + (reach - along) * SeeThroughWidening;
    return across < radius ? 0.0 : 1.0;
}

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

// The ordered 4 x 4 dither's rank of a pixel, 0 to 15 (rows 0 8 2 10, 12 4 14 6, 3 11 1 9, 15 7 13 5), built from
// the 2 x 2 one (0 2, 3 1) of the pixel's place within its pair and of its pair's place within the cell, with
// arithmetic rather than a table lookup, which a software device makes per pixel.
float bayer2(vec2 p)
{
    return 2.0 * p.x + 3.0 * p.y - 4.0 * p.x * p.y;
}

float bayer4(vec2 pixel)
{
    vec2 cell = mod(floor(pixel), 4.0);
    vec2 inner = mod(cell, 2.0);
    return 4.0 * bayer2(inner) + bayer2(floor(cell * 0.5));
}

// What the light makes of a surface's colour: the colour itself where the surface faces the light, tinted by the
// shade colour where it turns away, with a narrow soft edge between; darkened by the ambient light unless the
// material ignores it.
vec3 shading(vec3 normal)
{
    vec3 light = dot(_LightDirection.xyz, _LightDirection.xyz) > 0.0 ? normalize(_LightDirection.xyz) : normalize(vec3(0.45, 0.8, -0.4));
    float facing = dot(normal, light) * 0.5 + 0.5;
    float threshold = _ShadeThreshold > 0.0 ? _ShadeThreshold : 0.5;
    float lit = smoothstep(threshold - 0.03, threshold + 0.03, facing);
    vec3 shadeTint = _ShadeColor.a > 0.0 ? _ShadeColor.rgb : vec3(0.62, 0.56, 0.78);
    vec3 ambient = mix(_AmbientColor.rgb, vec3(1.0), clamp(_IgnoreAmbient, 0.0, 1.0));
    return mix(shadeTint, vec3(1.0), lit) * ambient;
}

void main()
{
    if (min(cullingAlpha(), seeThroughAlpha()) < (bayer4(gl_FragCoord.xy) + 0.5) / 16.0)
        discard;
#ifdef NO_MAIN_TEXTURE
    vec4 base = _Color * vColor;
#else
    vec4 base = texture(_MainTex, vUv + _MainTex_Offset.xy) * _Color * vColor;
#endif
    // Drawn with no clip (NO_ALPHA_CLIP), no texel is cut out by its alpha, and the test is left out.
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
