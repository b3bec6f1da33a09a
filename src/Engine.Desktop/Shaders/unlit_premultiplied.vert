#version 330 core
// A picture drawn over a clear background, laid on as it is: see the fragment stage.
in vec3 aPosition;
in vec2 aUv;
in vec4 aColor;

uniform mat4 uModel;
uniform mat4 uView;
uniform mat4 uProjection;

out vec2 vUv;
out vec4 vColor;

void main()
{
    vUv = aUv;
    vColor = aColor;
    gl_Position = uProjection * uView * uModel * vec4(aPosition, 1.0);
}
