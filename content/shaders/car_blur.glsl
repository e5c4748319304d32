// The disc that a wheel's spokes melt into; _Color's alpha grows with its speed.
#pragma blend alpha
#include "car.glsl"

uniform vec4 _Color = vec4(1.0);

varying vec3 vColor;
varying vec2 vFromHub;

#ifdef VERTEX
void main() {
    Corner corner = place();
    vColor = finish(linear(aColor.rgb) * corner.diffuse * 0.45, corner.veil);
    vFromHub = aPosition.yz;
}
#else
void main() {
    fragColor = vec4(vColor * (0.93 + 0.07 * sin(length(vFromHub) * 60.0)), min(_Color.a * 1.35, 1.0));
}
#endif
