#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// The three-level bloom. _Pass 0 keeps what is brighter than _Threshold (by how much it is brighter); _Pass 2 adds
// the three blurred levels _MainTex2 (half), _MainTex3 (quarter) and _MainTex4 (eighth) over _MainTex by _Mix, the
// wider levels weaker. Other passes copy.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform sampler2D _MainTex2;
uniform sampler2D _MainTex3;
uniform sampler2D _MainTex4;
uniform float _Pass;
uniform float _Mix;
uniform float _Threshold;
out vec4 fragColor;

void main()
{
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
    vec4 color = texture(_MainTex, vUv);
    if (pass == 0)
    {
        float bright = max(color.r, max(color.g, color.b));
        float over = max(bright - _Threshold, 0.0) / max(1.0 - _Threshold, 1e-3);
        fragColor = vec4(color.rgb * over, 1.0);
    }
    else if (pass == 2)
    {
        vec3 bloom = texture(_MainTex2, vUv).rgb * 0.6 + texture(_MainTex3, vUv).rgb * 0.5
            + texture(_MainTex4, vUv).rgb * 0.4;
        fragColor = vec4(color.rgb + bloom * clamp(_Mix, 0.0, 1.0) * 0.9, color.a);
    }
    else
    {
        fragColor = color;
    }
}
