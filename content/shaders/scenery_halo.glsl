// The glow around a light. All four vertices lie on the light; the UV is each one's way from it, in metres.
#pragma blend add
#pragma cull none
#pragma depth test

varying vec3 vColor;
varying vec2 vCorner;

#ifdef VERTEX
void main() {
    vec3 light = (uModel * vec4(aPosition, 1.0)).xyz;
    float metres = distance(light, uCameraPosition);
    vec3 ahead = (light - uCameraPosition) / metres;
    vec3 right = normalize(cross(vec3(0.0, 1.0, 0.0), ahead));

    // It floats in front of its lamp, so that the lamp's own housing doesn't cut it.
    vec3 position = light + right * aUv.x + cross(ahead, right) * aUv.y - ahead * min(abs(aUv.x) * 0.6, metres * 0.2);
    gl_Position = uViewProjection * vec4(position, 1.0);
    vColor = aColor.rgb * aColor.a * (0.55 + 0.45 * exp(-metres / 300.0));
    vCorner = sign(aUv);
}
#endif

#ifdef FRAGMENT
void main() {
    float out2 = dot(vCorner, vCorner);
    float edge = max(1.0 - out2, 0.0);
    float core = 1.0 / (1.0 + 42.0 * out2);
    fragColor = vec4((vColor * (0.1 + 1.2 * core) + 0.7 * core * core * max(vColor.r, vColor.g)) * edge * edge, 1.0);
}
#endif
