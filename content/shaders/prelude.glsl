// Put before every shader, which is compiled twice: once with VERTEX defined and once with FRAGMENT.
// A shader names its draw state in lines of its own; the first choice of each is the default:
//   #pragma blend opaque | alpha | premultiplied | add | multiply
//   #pragma cull back | front | none
//   #pragma depth write | test | off      (a blended shader tests without writing by default)

uniform mat4 uModel;
uniform mat4 uViewProjection;
uniform vec3 uCameraPosition;
uniform float uTime;
uniform vec2 uResolution;

#ifdef VERTEX
#define varying out
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColor;
layout(location = 4) in vec2 aExtra;
#else
#define varying in
out vec4 fragColor;
#endif
