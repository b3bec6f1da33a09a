#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// The story scenes' glow, combination: the graded, blurred and tinted glow _MainTex2 is screened over _MainTex by
// _Mix (pass 0). Other passes copy.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform sampler2D _MainTex2;
uniform float _Pass;
uniform float _Mix;
out vec4 fragColor;

void main()
{
    vec4 color = texture(_MainTex, vUv);
    if (int(_Pass + 0.5) != 0)
    {
        fragColor = color;
        return;
    }
    vec3 glow = texture(_MainTex2, vUv).rgb;
    vec3 screened = 1.0 - (1.0 - color.rgb) * (1.0 - glow);
    fragColor = vec4(mix(color.rgb, screened, clamp(_Mix, 0.0, 1.0)), color.a);
}
