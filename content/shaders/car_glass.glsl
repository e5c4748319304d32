// Tinted glass, which mirrors more and hides more as it turns away.
#pragma blend premultiplied
#include "car_coat.glsl"

#ifdef VERTEX
void main() {
    placeCoat();
}
#else
void main() {
    vec4 coat = mirrored(0.0);
    vec3 color = vec3(0.002, 0.004, 0.008) + coat.rgb * vec3(0.75, 0.9, 1.1) * (fresnel(coat.a) * 0.5 + 0.012);
    fragColor = vec4(finish(color, vVeil), mix(0.98, 0.8, coat.a));
}
#endif
