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
    // A step that names its pass builds a program with that pass alone; otherwise it is chosen at run time.
#if defined(PASS_0)
    int pass = 0;
#elif defined(PASS_1)
    int pass = 1;
#elif defined(PASS_2)
    int pass = 2;
#elif defined(PASS_3)
    int pass = 3;
#elif defined(PASS_4)
    int pass = 4;
#else
    int pass = int(_Pass + 0.5);
#endif
    if (pass != 0)
    {
        fragColor = color;
        return;
    }
    vec3 glow = texture(_MainTex2, vUv).rgb;
    vec3 screened = 1.0 - (1.0 - color.rgb) * (1.0 - glow);
    fragColor = vec4(mix(color.rgb, screened, clamp(_Mix, 0.0, 1.0)), color.a);
}
