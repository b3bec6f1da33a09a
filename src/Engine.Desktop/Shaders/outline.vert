#version 330 core
// The outline hull: the surface pushed out along its normals and drawn slightly deeper than it is, so the body
// in front covers it everywhere except around the silhouette. Independent of triangle winding.
in vec3 aPosition;
in vec3 aNormal;
in vec4 aBoneIndices;
in vec4 aBoneWeights;

uniform mat4 uModel;
uniform mat4 uView;
uniform mat4 uProjection;
uniform mat4 uBones[64];
uniform int uBoneCount;
uniform float _OutlineWidth;

out vec3 vWorldPosition;

mat4 skin()
{
    // Every vertex of the mesh follows its first bone whole (ONE_BONE): the sum below comes to that bone's matrix,
    // and a software device would read all four matrices for every vertex to find it.
#ifdef ONE_BONE
    return uBones[int(aBoneIndices.x)];
#else
    return uBones[int(aBoneIndices.x)] * aBoneWeights.x + uBones[int(aBoneIndices.y)] * aBoneWeights.y
        + uBones[int(aBoneIndices.z)] * aBoneWeights.z + uBones[int(aBoneIndices.w)] * aBoneWeights.w;
#endif
}

void main()
{
    mat4 model = uModel;
    // Drawn without bones (NO_BONES), the skinning is left out: a software device would work it out for every
    // vertex all the same and then set it aside.
#ifndef NO_BONES
    if (uBoneCount > 0)
        model = uModel * skin();
#endif
    float width = _OutlineWidth > 0.0 ? _OutlineWidth : 0.025;
    vec3 normal = normalize(mat3(model) * aNormal);
    vec4 world = model * vec4(aPosition, 1.0);
    world.xyz += normal * width;
    vWorldPosition = world.xyz;
    // Twice the hull's thickness further from the eye, so the body covers it wherever the two overlap.
    vec4 eye = uView * world;
    eye.xyz += normalize(eye.xyz) * width * 2.0;
    gl_Position = uProjection * eye;
}
