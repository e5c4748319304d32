// The disc that a wheel's spokes melt into; _Color's alpha grows with its speed.
#pragma blend alpha
#include "car.glsl"

uniform vec4 _Color = vec4(1.0);

#ifdef FRAGMENT
void main() {
    Lighting lit = light(0.4);
    float rings = 0.42 + 0.1 * sin(length(vLocal.yz) * 60.0);
    fragColor = vec4(finish(vColor.rgb * lit.diffuse * rings, lit), min(_Color.a * 1.35, 1.0));
}
#endif
