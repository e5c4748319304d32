// A soft puff turned to the camera. aExtra.x is its radius, aExtra.y is 1 when it glows, and aNormal.x varies its shape.
#pragma blend premultiplied
#pragma cull none

varying vec2 vUv;
varying vec4 vColor;
varying vec2 vKind;

#ifdef VERTEX
void main() {
    mat4 rows = transpose(uViewProjection);
    vec3 corner = normalize(rows[0].xyz) * aUv.x + normalize(rows[1].xyz) * aUv.y;
    gl_Position = uViewProjection * vec4(aPosition + corner * aExtra.x, 1.0);

    // Drawn a little nearer than it is, so that the ground cuts no edge into it.
    vec4 nearer = uViewProjection * vec4(aPosition + normalize(uCameraPosition - aPosition) * aExtra.x, 1.0);
    gl_Position.z = nearer.z / nearer.w * gl_Position.w;
    vUv = aUv;
    vColor = aColor;
    vKind = vec2(aExtra.y, aNormal.x * 40.0);
}
#endif

#ifdef FRAGMENT
void main() {
    float near = max(1.0 - dot(vUv, vUv), 0.0);
    float billow = 0.75 + 0.25 * sin(vUv.x * 4.3 + vKind.y) * sin(vUv.y * 3.7 + vKind.y * 1.7);
    float alpha = vColor.a * near * near * mix(billow, 1.0, vKind.x);
    float shade = mix(0.85 + 0.2 * vUv.y, 1.0, vKind.x);
    fragColor = vec4(vColor.rgb * shade * alpha, alpha * (1.0 - vKind.x));
}
#endif
