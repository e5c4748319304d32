// A lit lamp. A vertex carries its colour, and in aExtra.x its brightness.
#include "car.glsl"

#ifdef FRAGMENT
void main() {
    float facing = abs(dot(normalize(vNormal), normalize(vEye)));
    fragColor = vec4(grade(vColor.rgb * vExtra.x * (0.55 + 0.45 * facing) * vStrength), 1.0);
}
#endif
