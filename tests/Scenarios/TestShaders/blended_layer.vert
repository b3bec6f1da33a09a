#version 330 core
// A full-screen quad given in clip space: the drawing benches' unit of cost.
in vec3 aPosition;
in vec2 aUv;

out vec2 vUv;

void main()
{
    vUv = aUv;
    gl_Position = vec4(aPosition.xy, 0.0, 1.0);
}
