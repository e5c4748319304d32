// The vertex half of any shader for sprites, texts and full-screen effects.
// vUv is for _MainTex (premultiplied), vColor is the tint, and vExtra runs from (0, 0) to (1, 1) across a sprite.

uniform sampler2D _MainTex;

varying vec2 vUv;
varying vec4 vColor;
varying vec2 vExtra;

#ifdef VERTEX
void main() {
    vUv = aUv;
    vColor = aColor;
    vExtra = aExtra;
    gl_Position = uViewProjection * (uModel * vec4(aPosition, 1.0));
}
#endif
