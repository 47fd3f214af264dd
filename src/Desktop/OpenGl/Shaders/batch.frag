uniform sampler2D picture;
uniform float grey;

in vec4 shade;
in vec2 texel;
out vec4 pixel;

void main()
{
    pixel = shade;
#ifdef TEXTURED
    pixel *= texture(picture, texel);
#endif
#ifdef GREY
    pixel.rgb = mix(pixel.rgb, vec3(dot(pixel.rgb, vec3(0.3, 0.59, 0.11))), grey);
#endif
}
