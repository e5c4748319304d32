// A sprite with a slanted glint, which crosses it as _Progress goes from 0 to 1.
#pragma blend premultiplied
#pragma cull none
#include "flat.glsl"

uniform float _Progress = 0.0;
uniform float _ColorAmp = 1.0;

#ifdef FRAGMENT
void main() {
    vec4 color = texture(_MainTex, vUv) * vec4(vColor.rgb * (vColor.a * _ColorAmp), vColor.a);
    float across = vExtra.x - 0.12 * vExtra.y - mix(-0.3, 1.2, _Progress);
    float glint = 1.0 - smoothstep(0.0, 0.12, abs(across));
    fragColor = vec4(color.rgb + 0.35 * glint * color.a, color.a);
}
#endif
