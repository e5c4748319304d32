// A nitro flame. aUv.x runs from the nozzle to the tip; aUv.y is 1 in the white core.
#pragma blend add
#pragma cull none

varying vec2 vUv;
varying float vFacing;

#ifdef VERTEX
void main() {
    float flicker = 1.0 + 0.16 * sin(uTime * 71.0 + uModel[3].x * 9.0) + 0.1 * sin(uTime * 113.0);
    vec4 world = uModel * vec4(aPosition * vec3(1.0, 1.0, flicker), 1.0);
    gl_Position = uViewProjection * world;
    vFacing = abs(dot(normalize(mat3(uModel) * aNormal), normalize(uCameraPosition - world.xyz)));
    vUv = aUv;
}
#endif

#ifdef FRAGMENT
void main() {
    float diamonds = 0.85 + 0.15 * sin(vUv.x * 26.0 - uTime * 50.0);
    vec3 color = mix(mix(vec3(0.1, 0.4, 1.0), vec3(0.45, 0.2, 1.0), vUv.x), vec3(0.7, 0.9, 1.0), vUv.y);
    fragColor = vec4(color, (0.25 + 0.6 * vFacing) * (1.0 - vUv.x * vUv.x) * diamonds);
}
#endif
