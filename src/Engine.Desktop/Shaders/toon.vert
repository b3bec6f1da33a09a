#version 330 core
// Skinned or static geometry for the two-tone shading: world position and normal for lighting and fog. A mesh of flat
// faces is lit here, once a corner: a face turns to the light as one, so its corners' light is the same and each of
// its pixels takes that as it is.
in vec3 aPosition;
in vec3 aNormal;
in vec2 aUv;
in vec4 aColor;
in vec4 aBoneIndices;
in vec4 aBoneWeights;

uniform mat4 uModel;
uniform mat4 uView;
uniform mat4 uProjection;
uniform mat4 uBones[64];
uniform int uBoneCount;

out vec3 vWorldPosition;
out vec2 vUv;
out vec4 vColor;

#ifdef FLAT_FACES
uniform vec4 _ShadeColor;
uniform float _ShadeThreshold;
uniform float _IgnoreAmbient;
uniform vec4 _LightDirection;
uniform float _LightFromView;
uniform vec4 _AmbientColor;

flat out vec3 vShading;

// What the light makes of a surface's colour: the colour itself where the surface faces the light, tinted by the
// shade colour where it turns away, with a narrow soft edge between; darkened by the ambient light unless the
// material ignores it (characters do).
vec3 shading(vec3 normal)
{
    vec3 toward = dot(_LightDirection.xyz, _LightDirection.xyz) > 0.0 ? _LightDirection.xyz : vec3(0.45, 0.8, -0.4);
    // A light given in the view's space turns with the camera, so what takes it is lit from the same side of the
    // picture whichever way the camera looks.
    vec3 light = normalize(_LightFromView > 0.5 ? transpose(mat3(uView)) * toward : toward);
    float facing = dot(normal, light) * 0.5 + 0.5;
    float threshold = _ShadeThreshold > 0.0 ? _ShadeThreshold : 0.5;
    float lit = smoothstep(threshold - 0.03, threshold + 0.03, facing);
    vec3 shadeTint = _ShadeColor.a > 0.0 ? _ShadeColor.rgb : vec3(0.62, 0.56, 0.78);
    vec3 ambient = mix(_AmbientColor.rgb, vec3(1.0), clamp(_IgnoreAmbient, 0.0, 1.0));
    return mix(shadeTint, vec3(1.0), lit) * ambient;
}
#else
out vec3 vNormal;
#endif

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
    // A static mesh takes its model matrix alone, and the view and projection go on the position one after the
    // other: two matrix products a vertex fewer than multiplying the matrices for each.
    mat4 model = uModel;
    // Drawn without bones (NO_BONES), the skinning is left out: a software device would work it out for every
    // vertex all the same and then set it aside.
#ifndef NO_BONES
    if (uBoneCount > 0)
        model = uModel * skin();
#endif
    vec4 world = model * vec4(aPosition, 1.0);
    vWorldPosition = world.xyz;
#ifdef FLAT_FACES
    vShading = shading(normalize(mat3(model) * aNormal));
#else
    vNormal = mat3(model) * aNormal;
#endif
    vUv = aUv;
    vColor = aColor;
    gl_Position = uProjection * (uView * world);
}
