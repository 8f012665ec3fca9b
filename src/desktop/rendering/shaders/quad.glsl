// Flat pictures. Colours are premultiplied, so an alpha of 0 adds light. PLAIN leaves the tint out.
#ifdef VERTEX

layout(location = 0) in vec3 position;
layout(location = 1) in vec2 cornerPlace;
layout(location = 2) in vec4 cornerTint;
uniform mat4 viewProjection;
out vec2 place;
out vec4 tint;

void main()
{
    gl_Position = viewProjection * vec4(position, 1);
    place = cornerPlace;
    tint = cornerTint;
}

#else

uniform sampler2D picture;
in vec2 place;
in vec4 tint;
out vec4 result;

void main()
{
    result = texture(picture, place);
#ifndef PLAIN
    result *= tint;
#endif
}

#endif
