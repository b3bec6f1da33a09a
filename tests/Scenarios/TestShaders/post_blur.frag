#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// One pass of a separable blur: nine taps along _Direction (one texel, in texture coordinates), spread by
// _Strength texels between taps. Run it once across and once down. At strength 0 every tap reads the centre,
// so the picture passes through unchanged.
in vec2 vUv;

uniform sampler2D _MainTex;
uniform vec4 _Direction;
uniform float _Strength;

out vec4 fragColor;

const float weights[5] = float[](0.2270270, 0.1945946, 0.1216216, 0.0540541, 0.0162162);

void main()
{
    vec2 step = _Direction.xy * max(_Strength, 0.0);
    vec4 sum = texture(_MainTex, vUv) * weights[0];
    for (int i = 1; i < 5; i++)
    {
        sum += texture(_MainTex, vUv + step * float(i)) * weights[i];
        sum += texture(_MainTex, vUv - step * float(i)) * weights[i];
    }
    fragColor = vec4(sum.rgb, 1.0);
}
