// A base colour under a clear coat, with a tinted decal between the two. A vertex's colour darkens the seams.
#include "car_coat.glsl"

uniform vec4 _Color = vec4(1.0);
uniform vec4 _SpecColor = vec4(1.0);
uniform float _Metallic = 0.0;

// The upper half shows the right half of the car from above, centre line first; the lower half shows its side.
uniform sampler2D _DecalTex;
uniform vec4 _DecalColor = vec4(1.0);

// Streaks of the street's lamps that slide along the flanks at speed.
uniform float _EnvTimer = 0.0;
uniform float _EnvSidePow = 0.0;

// Along the car, up its side, across it, and how far the surface faces sideways.
varying vec4 vDecal;
varying float vShade;
varying float vStreak;

#ifdef VERTEX
void main() {
    placeCoat();
    vDecal = vec4(aUv, abs(aPosition.x), abs(aNormal.x));
    vShade = aColor.r * aColor.r;
    vStreak = smoothstep(0.7, 1.0, sin(aPosition.z * 0.9 + _EnvTimer * 3.0)) * _EnvSidePow * aNormal.x * aNormal.x;
}
#else
vec4 decal() {
    vec3 at = clamp(vDecal.xyz, vec3(0.004, 0.02, 0.02), vec3(0.996, 0.98, 0.98));
    bool onSide = at.z > 0.6 && vDecal.w > 0.45;

    // The slopes are those of the side alone, or the jump between the two views would blur into a line.
    return textureGrad(_DecalTex, vec2(at.x, onSide ? 1.0 - 0.5 * at.y : 0.5 * at.z), dFdx(at.xy) * 0.5, dFdy(at.xy) * 0.5);
}

void main() {
    vec4 coat = mirrored(0.0);
    vec4 print = decal();
    vec3 base = mix(linear(_Color.rgb), linear(print.rgb / max(print.a, 0.004) * _DecalColor.rgb), print.a);
    float metallic = _Metallic * (1.0 - print.a);

    // Metal flakes brighten what faces the eye and deepen what turns away.
    float flop = mix(1.0, 0.3 + 1.1 * coat.a * coat.a, metallic);
    vec3 color = base * (vDiffuse * flop + min(coat.rgb, 2.5) * (0.05 + 0.13 * metallic));
    color += (coat.rgb + SODIUM * vStreak) * fresnel(coat.a) * mix(vec3(1.0), linear(_SpecColor.rgb), 0.7);
    fragColor = vec4(finish(color * vShade, vVeil), 1.0);
}
#endif
