#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// The last pass of a post-effect chain: a copy to the output, flipped upside down when _Flip is 1.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform float _Flip;
out vec4 fragColor;

void main()
{
    vec2 uv = _Flip > 0.5 ? vec2(vUv.x, 1.0 - vUv.y) : vUv;
    fragColor = texture(_MainTex, uv);
}
