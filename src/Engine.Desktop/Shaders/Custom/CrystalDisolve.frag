#version 330 core
#pragma cull off
// A crystal forming out of sparks: grains of the picture above _Disolve are cut away (all at 1, none at 0), those
// near the cut glow, and _Emission is added over the whole, the rarity's light fading as the crystal settles.
in vec2 vUv;
in vec4 vColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform float _Disolve;
uniform vec4 _Emission;

out vec4 fragColor;

const float EdgeWidth = 0.12;

float hash(vec2 p)
{
    p = fract(p * vec2(0.1031, 0.1030));
    p += dot(p, p.yx + 33.33);
    return fract((p.x + p.y) * p.x);
}

void main()
{
    vec4 base = texture(_MainTex, vUv) * _Color * vColor;
    // Grains of three pixels, fixed on the screen, so the crystal sparkles as it moves.
    float grain = hash(floor(gl_FragCoord.xy / 3.0));
    float cut = clamp(_Disolve, 0.0, 1.0);
    if (grain < cut)
        discard;
    float edge = 1.0 - smoothstep(0.0, EdgeWidth, grain - cut);
    vec3 color = base.rgb + _Emission.rgb + vec3(edge * step(0.001, cut));
    fragColor = vec4(min(color, vec3(1.0)), base.a);
}
