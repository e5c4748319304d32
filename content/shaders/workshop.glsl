// The workshop's walls and furniture. Alpha is how much a vertex glows; where the UV's x runs, the surface is corrugated.
#include "workshop_light.glsl"

varying vec4 vPaint;
varying vec2 vRibsAndFacing;

#ifdef VERTEX
void main() {
    placeVertex();
    vPaint = aColor;
    vec3 toMiddle = normalize(vec3(-vPosition.x, 7.0, -vPosition.z));
    vRibsAndFacing = vec2(aUv.x, 0.55 + 0.55 * dot(aNormal, toMiddle));
}
#else
void main() {
    float rib = abs(fract(vRibsAndFacing.x + 0.25) - 0.5) - 0.25;
    float resolved = max(1.0 - 2.5 * fwidth(vRibsAndFacing.x), 0.0);
    fragColor = inRoom(vPaint.rgb * (1.0 + clamp(rib * 1.2, -0.1, 0.1) * resolved), vRibsAndFacing.y, vPaint.a);
}
#endif
