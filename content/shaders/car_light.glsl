// A lit lamp. A vertex carries its colour, and in aExtra.x its brightness.
#include "car.glsl"

varying vec3 vColor;

#ifdef VERTEX
void main() {
    Corner corner = place();
    vColor = finish(linear(aColor.rgb) * aExtra.x * (0.55 + 0.45 * abs(dot(corner.normal, corner.eye))), corner.veil);
}
#else
void main() {
    fragColor = vec4(vColor, 1.0);
}
#endif
