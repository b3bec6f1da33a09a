#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// Square pixels, _Value of them across the picture (kept square on a tall screen); as many as the picture has
// pixels or more leave it as it is.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform float _Value;
out vec4 fragColor;

void main()
{
    vec2 size = vec2(textureSize(_MainTex, 0));
    if (_Value >= size.x)
    {
        fragColor = texture(_MainTex, vUv);
        return;
    }
    vec2 cells = vec2(max(_Value, 1.0), max(_Value, 1.0) * size.y / size.x);
    vec2 uv = (floor(vUv * cells) + 0.5) / cells;
    fragColor = texture(_MainTex, uv);
}
