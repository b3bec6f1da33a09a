#version 330 core
// A full-screen quad given in clip space.
in vec3 aPosition;
in vec2 aUv;

out vec2 vUv;

void main()
{
    vUv = aUv;
    gl_Position = vec4(aPosition.xy, 0.0, 1.0);
}
