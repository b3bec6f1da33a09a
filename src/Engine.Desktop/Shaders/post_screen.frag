#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// A colour laid over the whole picture: _Color by its alpha, all of it scaled by _Mix.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform float _Mix;
out vec4 fragColor;

void main()
{
    vec4 color = texture(_MainTex, vUv);
    float cover = clamp(_Color.a * _Mix, 0.0, 1.0);
    fragColor = vec4(mix(color.rgb, _Color.rgb, cover), color.a);
}
