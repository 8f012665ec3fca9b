#ifdef VERTEX

// One triangle that covers the viewport.
void main()
{
    gl_Position = vec4(gl_VertexID == 1 ? 3 : -1, gl_VertexID == 2 ? 3 : -1, 0, 1);
}

#else

uniform sampler2D picture;
uniform vec2 corner, last;
out vec4 result;

float strength(vec3 difference)
{
    return abs(dot(difference, vec3(.35, .5, .15)));
}

void main()
{
    ivec2 at = ivec2(gl_FragCoord.xy - corner), low = max(at - 1, 0), high = min(at + 1, ivec2(last));
    vec3 here = texelFetch(picture, at, 0).rgb;
    vec3 left = texelFetch(picture, ivec2(low.x, at.y), 0).rgb, right = texelFetch(picture, ivec2(high.x, at.y), 0).rgb;
    vec3 below = texelFetch(picture, ivec2(at.x, low.y), 0).rgb, above = texelFetch(picture, ivec2(at.x, high.y), 0).rgb;

    // Blur along an axis only where the other axis changes too: at the steps of a slanted edge, not along a straight one.
    vec3 bendX = left + right - 2. * here, bendY = below + above - 2. * here;
    vec2 slope = vec2(strength(right - left), strength(above - below));
    vec2 bend = vec2(strength(bendX), strength(bendY));
    vec2 blur = .8 * min(vec2(.2), .04 * slope + .9 * min(bend, bend.yx + slope.yx));
    result = vec4(here + blur.x * bendX + blur.y * bendY, 1);
}

#endif
