// A base colour under a clear coat, with a tinted decal between the two.
#include "car.glsl"

uniform vec4 _Color = vec4(1.0);
uniform vec4 _SpecColor = vec4(1.0);
uniform float _Metallic = 0.0;

// The upper half shows the right half of the car from above, centre line first; the lower half shows its side.
uniform sampler2D _DecalTex;
uniform vec4 _DecalColor = vec4(1.0);

// Streaks of the street that slide along the flanks at speed.
uniform float _EnvTimer = 0.0;
uniform float _EnvSidePow = 0.0;

#ifdef FRAGMENT
vec4 decal() {
    float along = clamp(vUv.x, 0.004, 0.996);
    vec4 top = texture(_DecalTex, vec2(along, 0.5 * clamp(abs(vLocal.x), 0.02, 0.98)));
    vec4 side = texture(_DecalTex, vec2(along, 1.0 - 0.5 * clamp(vUv.y, 0.02, 0.98)));
    return abs(vLocal.x) > 0.6 && abs(vLocalNormal.x) > 0.45 ? side : top;
}

void main() {
    Lighting lit = light(0.0);
    vec4 print = decal();
    vec3 paint = linear(_Color.rgb);
    vec3 base = mix(paint, linear(print.rgb / max(print.a, 0.004) * _DecalColor.rgb), print.a);
    float metallic = _Metallic * (1.0 - print.a);

    // Metal flakes brighten what faces the eye and deepen what turns away.
    float flop = mix(1.0, 0.3 + 1.1 * lit.facing * lit.facing, metallic);
    vec3 color = base * (lit.diffuse * flop + min(lit.mirrored, 2.5) * (0.05 + 0.13 * metallic));

    float passing = smoothstep(0.75, 1.0, sin(vLocal.z * 0.9 + _EnvTimer * 3.0)) * _EnvSidePow * vLocalNormal.x * vLocalNormal.x;
    color += (lit.mirrored + SODIUM * passing) * lit.fresnel * mix(vec3(1.0), linear(_SpecColor.rgb), 0.7);
    fragColor = vec4(finish(color * vColor.rgb, lit), 1.0);
}
#endif
