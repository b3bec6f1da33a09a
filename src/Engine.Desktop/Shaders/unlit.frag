#version 330 core
#pragma cull off
in vec2 vUv;
in vec4 vColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;

out vec4 fragColor;

void main()
{
    // Without one (NO_MAIN_TEXTURE) the main texture reads as white and is not sampled.
#ifdef NO_MAIN_TEXTURE
    fragColor = _Color * vColor;
#else
    fragColor = texture(_MainTex, vUv) * _Color * vColor;
#endif
}
