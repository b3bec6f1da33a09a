#version 330 core
#pragma blend premultiplied
#pragma cull off
// Shows a picture whose colours are already weighted by their alpha (graphics drawn over a clear background): the
// tint's alpha fades the whole texel, and the picture goes on as the graphics would have gone on themselves.
in vec2 vUv;
in vec4 vColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;

out vec4 fragColor;

void main()
{
    vec4 tint = _Color * vColor;
    vec4 picture = texture(_MainTex, vUv);
    fragColor = vec4(picture.rgb * tint.rgb, picture.a) * tint.a;
}
