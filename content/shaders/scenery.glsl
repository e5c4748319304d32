// Painted walls and steel. Where the UV's x runs, the surface is corrugated.
#pragma blend opaque
#include "scenery_light.glsl"

varying vec3 vColor;
varying float vRibs;

#ifdef VERTEX
void main() {
    vec3 position = placeVertex();
    vColor = grade(applyHaze(linear(aColor.rgb) * sceneryLight(position), position));
    vRibs = aUv.x;
}
#endif

#ifdef FRAGMENT
void main() {
    float rib = abs(fract(vRibs + 0.25) - 0.5) - 0.25;
    float resolved = max(1.0 - 2.5 * fwidth(vRibs), 0.0);
    fragColor = vec4(vColor * (1.0 + clamp(rib * 1.2, -0.13, 0.13) * resolved), 1.0);
}
#endif
