#version 330 core
#pragma cull off
// A character taking shape out of light, for the draw's rarity-5 appearance: the body is drawn in _InterchangeTint,
// brighter towards its outline, and only where a fine grain lies under _Interchange, so as _Interchange rises from
// 0 to 1 the figure gathers from scattered motes into a whole; the grains about to join glow white.
in vec3 vWorldPosition;
in vec3 vModelPosition;
in vec3 vNormal;
in vec2 vUv;
in vec4 vColor;

uniform float _Interchange;
uniform vec4 _InterchangeTint;
uniform vec4 _CameraPosition;

out vec4 fragColor;

const float GrainScale = 20.0;
const float EdgeWidth = 0.08;
const float ColdLight = 0.3;

float hash(vec3 p)
{
    p = fract(p * 0.3183099 + 0.1);
    p *= 17.0;
    return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
}

float noise(vec3 p)
{
    vec3 i = floor(p);
    vec3 f = fract(p);
    f = f * f * (3.0 - 2.0 * f);
    return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x), mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
        mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x), mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
}

void main()
{
    // Far from the world's origin a world position has too few digits left for a fine grain.
    float grain = noise(vModelPosition * GrainScale);
    float reach = _Interchange * (1.0 + EdgeWidth);
    if (grain > reach)
        discard;
    vec3 normal = normalize(vNormal);
    vec3 toEye = normalize(_CameraPosition.xyz - vWorldPosition);
    float rim = pow(1.0 - clamp(abs(dot(normal, toEye)), 0.0, 1.0), 2.0);
    vec3 tint = _InterchangeTint.a > 0.0 ? _InterchangeTint.rgb : vec3(0.6, 0.8, 1.0);
    // A cold light fills the figure a little even where it faces the eye, and gathers at its outline.
    vec3 color = tint + vec3(0.55, 0.75, 1.0) * (ColdLight + (1.0 - ColdLight) * rim);
    float edge = 1.0 - smoothstep(0.0, EdgeWidth, reach - grain);
    color = mix(color, vec3(1.0), edge);
    fragColor = vec4(min(color, vec3(1.0)), 1.0);
}
