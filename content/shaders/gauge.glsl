// A ring of up to three coloured bands. The thresholds are shares of a full turn, clockwise from the bottom.
#pragma blend premultiplied
#pragma cull none
#include "flat.glsl"

uniform vec4 _ColorThresholds = vec4(0.0);
uniform vec4 _Color1 = vec4(1.0);
uniform vec4 _Color2 = vec4(0.0);
uniform vec4 _Color3 = vec4(0.0);

// The ring's inner radius, as a share of its outer one.
uniform float _InnerRadius = 0.88;

#ifdef FRAGMENT
void main() {
    vec2 point = vExtra * 2.0 - 1.0;
    float radius = length(point);
    float pixel = fwidth(radius);
    float ring = smoothstep(_InnerRadius - pixel, _InnerRadius, radius) * smoothstep(1.0, 1.0 - pixel, radius);
    float turn = atan(point.x, point.y) / 6.2831853 + 0.5;
    vec4 passed = step(_ColorThresholds, vec4(turn));
    vec4 color = _Color1 * (passed.x - passed.y) + _Color2 * (passed.y - passed.z) + _Color3 * (passed.z - passed.w);
    fragColor = vec4(color.rgb, 1.0) * (color.a * ring * vColor.a);
}
#endif
