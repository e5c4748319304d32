// The glow around a lamp: a square turned to the camera. aNormal is the way the lamp faces, aExtra.x the halo's radius.
#pragma blend add
#pragma cull none

uniform vec4 _Color = vec4(1.0);

varying vec2 vUv;
varying vec4 vColor;

#ifdef VERTEX
void main() {
    vec3 centre = (uModel * vec4(aPosition, 1.0)).xyz;
    vec3 toEye = normalize(uCameraPosition - centre);
    vec3 right = normalize(cross(vec3(0.0, 1.0, 0.0), toEye));
    vec3 corner = (right * aUv.x * 1.25 + cross(toEye, right) * aUv.y * 0.8 + toEye) * aExtra.x;
    gl_Position = uViewProjection * vec4(centre + corner, 1.0);

    // A lamp that faces no way is a beacon: it shines all round, and flashes in turn with its twin.
    bool isBeacon = aNormal == vec3(0.0);
    float flash = smoothstep(-0.3, 0.3, sin(uTime * 11.0) * sign(aPosition.x)) * 1.8;
    float facing = smoothstep(0.15, 0.8, dot(mat3(uModel) * aNormal, toEye));
    vColor = vec4(aColor.rgb, (isBeacon ? flash : facing) * _Color.a);
    vUv = aUv;
}
#endif

#ifdef FRAGMENT
void main() {
    float near = max(1.0 - length(vUv), 0.0);
    fragColor = vec4(vColor.rgb, near * near * near * vColor.a * 0.6);
}
#endif
