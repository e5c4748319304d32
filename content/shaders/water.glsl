// The harbour basin: the sky, broken up by ripples.
#pragma blend opaque
#include "dusk.glsl"

uniform sampler2D _MainTex;
uniform vec2 _MainTexOffset = vec2(0.0);

varying vec3 vPosition;
varying vec4 vHaze;

#ifdef VERTEX
void main() {
    vec4 position = uModel * vec4(aPosition, 1.0);
    gl_Position = uViewProjection * position;
    vPosition = position.xyz;
    vHaze = haze(position.xyz);
}
#endif

#ifdef FRAGMENT
void main() {
    vec2 ripple = texture(_MainTex, vPosition.xz / 110.0 + _MainTexOffset, -2.0).gb;
    vec3 view = normalize(vPosition - uCameraPosition);
    vec3 up = vec3(view.x, 0.03 + 0.42 * ripple.x * ripple.x - view.y, view.z);
    float offSun = view.x * SUN_DIRECTION.z - view.z * SUN_DIRECTION.x;
    float glitter = step(view.z, 0.0) * smoothstep(0.4, 0.7, ripple.y) / (1.0 + 500.0 * offSun * offSun);
    vec3 color = vec3(0.004, 0.012, 0.025) + duskSky(up) * 0.6 + SUN_COLOR * glitter;
    fragColor = vec4(grade(mix(color, vHaze.rgb, vHaze.a * 0.6)), 1.0);
}
#endif
