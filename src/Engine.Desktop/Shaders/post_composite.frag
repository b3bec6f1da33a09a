#version 330 core
#pragma blend off
#pragma depth off
#pragma zwrite off
// Joins the main picture _MainTex and the separately drawn particles _ParticleTex (premultiplied by their alpha
// over a transparent clear). _Depth 1 shows the main depth (_DepthTexture) instead, to check the set-up.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform sampler2D _ParticleTex;
uniform sampler2D _DepthTexture;
uniform float _Depth;
out vec4 fragColor;

void main()
{
    if (_Depth > 0.5)
    {
        float d = texture(_DepthTexture, vUv).r;
        fragColor = vec4(vec3(pow(d, 32.0)), 1.0);
        return;
    }
    vec4 picture = texture(_MainTex, vUv);
    vec4 particles = texture(_ParticleTex, vUv);
    fragColor = vec4(picture.rgb * (1.0 - particles.a) + particles.rgb, picture.a);
}
