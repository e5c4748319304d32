// Tinted glass, which mirrors more and hides more as it turns away.
#pragma blend premultiplied
#include "car.glsl"

#ifdef FRAGMENT
void main() {
    Lighting lit = light(0.0);
    float tint = mix(0.98, 0.8, lit.facing);
    vec3 color = vec3(0.002, 0.004, 0.008) + lit.mirrored * vec3(0.75, 0.9, 1.1) * (lit.fresnel * 0.5 + 0.012);
    fragColor = vec4(finish(color, lit), tint);
}
#endif
