// Toon lighting, as Lighting.Shade does it for pictures. BONES moves each vertex with its joint.
// SCENERY lights the corners instead of the pixels, more softly, and is always opaque.
const float GLOW = 0., SOFT = 1., GLOSS = 3.;
const vec3 SHADED = vec3(.72, .68, .9), LIT = vec3(1, .98, .94);

#ifdef VERTEX

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec3 color;
layout(location = 3) in vec2 finishAndJoint;
#ifdef BONES
// A figure is drawn alone: what an instance would carry is set for its draw, and each joint takes its vertices into the world.
uniform mat4 joints[16];
uniform vec4 tint;
uniform float glow;
#else
layout(location = 4) in mat4 placement;
layout(location = 8) in vec4 tint;
layout(location = 9) in float glow;
#endif

uniform mat4 viewProjection;
uniform vec3 sun, eye, halfway;
uniform float lowest;

out vec3 base;
#ifndef SCENERY
out vec3 cosines;
flat out vec3 finishAlphaCover;
#endif

void main()
{
#ifdef BONES
    mat4 placement = joints[int(finishAndJoint.y)];
#endif
    vec4 point = placement * vec4(position, 1);
    gl_Position = viewProjection * point;
    gl_ClipDistance[0] = point.y - lowest;

    vec3 facing = normalize((placement * vec4(normal, 0)).xyz);
    float finish = finishAndJoint.x;
    base = color * tint.rgb;
#ifdef SCENERY
    float toSun = dot(facing, sun);
    base *= finish == GLOW ? vec3(1) : mix(SHADED, LIT, smoothstep(0., .55, toSun)) * (.9 + .2 * toSun);
#else
    cosines = vec3(dot(facing, sun), dot(facing, eye), dot(facing, halfway));
    finishAlphaCover = vec3(finish, tint.a, tint.a * (1. - glow));
#endif
}

#elif defined(SCENERY)

in vec3 base;
out vec4 result;

void main()
{
    result = vec4(base, 1);
}

#else

in vec3 base;
in vec3 cosines;
flat in vec3 finishAlphaCover;
out vec4 result;

void main()
{
    float finish = finishAlphaCover.x;
    float light = smoothstep(.08, .26, cosines.x + (finish == SOFT ? .4 : 0.));
    float rim = 1. - smoothstep(.24, .42, cosines.y);
    float highlight = finish == GLOSS ? .38 * smoothstep(.955, .975, cosines.z) : 0.;
    vec3 shaded = base * mix(SHADED, LIT, light) * (.9 + .17 * cosines.x)
        + rim * (.3 * base + .06) * mix(vec3(.35, .5, .95), vec3(.75, .7, .5), light)
        + highlight;
    result = vec4(min(finish == GLOW ? base : shaded, 1.) * finishAlphaCover.y, finishAlphaCover.z);
}

#endif
