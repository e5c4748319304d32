// The soft shadow that holds a car on the ground, darkest where the tyres touch.
#pragma blend alpha
#pragma cull none

uniform vec4 _Color = vec4(1.0);

// The size of the square that it is drawn on; the car's half width, half length and the places of its axles.
uniform vec2 _Reach;
uniform vec4 _Footprint;

varying vec2 vPlace;

#ifdef VERTEX
void main() {
    gl_Position = uViewProjection * uModel * vec4(aPosition, 1.0);
    vPlace = aPosition.xy * _Reach;
}
#endif

#ifdef FRAGMENT
void main() {
    float outside = length(max(abs(vPlace) - _Footprint.xy + 0.5, 0.0)) - 0.5;
    float axle = min(abs(vPlace.y - _Footprint.z), abs(vPlace.y - _Footprint.w));
    float tyre = smoothstep(0.34, 0.12, length(vec2(abs(vPlace.x) - _Footprint.x + 0.14, axle * 0.7)));
    float lit = (1.0 - 0.88 * smoothstep(0.22, -0.2, outside)) * (1.0 - 0.5 * smoothstep(0.75, -0.15, outside))
        * (1.0 - 0.8 * tyre);
    fragColor = vec4(0.0, 0.0, 0.01, (1.0 - lit) * _Color.a);
}
#endif
