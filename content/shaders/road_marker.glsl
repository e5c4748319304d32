// A soft, tinted disc that floats just over the road.
#pragma blend add

uniform vec4 _TintColor = vec4(1.0);

varying vec2 vCorner;

#ifdef VERTEX
void main() {
    gl_Position = uViewProjection * (uModel * vec4(aPosition, 1.0) + vec4(0.0, 0.03, 0.0, 0.0));
    vCorner = aUv * 2.0 - 1.0;
}
#else
void main() {
    fragColor = vec4(_TintColor.rgb, _TintColor.a * smoothstep(1.0, 0.7, length(vCorner)));
}
#endif
