// The dome of the sky. Its gradient is worked out at the vertices; the sun and a layer of cloud are added for each pixel.
#pragma blend opaque
#pragma cull none
#include "dusk.glsl"

uniform sampler2D _MainTex;

varying vec3 vDirection;
varying vec3 vSky;
varying vec4 vCloud;

#ifdef VERTEX
void main() {
    gl_Position = uViewProjection * vec4(uCameraPosition + aPosition, 1.0);
    vDirection = normalize(aPosition);
    vSky = grade(duskSky(vDirection));

    float warm = sunward(vDirection);
    float low = 1.0 / (1.0 + 14.0 * vDirection.y * vDirection.y);
    vec3 cloud = mix(vec3(0.035, 0.04, 0.1), mix(vec3(0.2, 0.1, 0.17), vec3(1.1, 0.27, 0.13), warm), low * low);
    vCloud = vec4(grade(cloud), smoothstep(0.02, 0.12, vDirection.y) * 0.85);
}
#endif

#ifdef FRAGMENT
void main() {
    vec2 overhead = vDirection.xz / (abs(vDirection.y) + 0.09);
    float billow = textureLod(_MainTex, overhead * vec2(0.085, 0.19) + uTime * 0.0006, 0.0).r;
    float cover = smoothstep(0.5, 0.68, billow) * vCloud.a;

    // Thick cloud shades itself, which leaves its edges lit.
    vec3 cloud = vCloud.rgb * mix(vec3(1.0), vec3(0.5, 0.58, 0.85), smoothstep(0.58, 0.78, billow));
    vec3 color = mix(vSky, cloud, cover);

    vec3 offSun = normalize(vDirection) - SUN_DIRECTION;
    float out2 = dot(offSun, offSun);
    float glow = 0.9 / (1.0 + 260.0 * out2);
    color += (1.0 - color) * min(vec3(1.0, 0.78, 0.36) * glow + vec3(1.0, 0.95, 0.8) * smoothstep(0.00056, 0.00044, out2), 1.0);
    fragColor = vec4(color, 1.0);
}
#endif
