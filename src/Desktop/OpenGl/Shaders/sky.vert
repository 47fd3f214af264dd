// One strip across the screen, with two corners for each stop of the sky, behind everything.
out vec4 shade;

void main()
{
    int stop = gl_VertexID / 2;
    gl_Position = vec4(float(gl_VertexID % 2) * 2.0 - 1.0, float(stop) / float(SKY_STOPS - 1) * 2.0 - 1.0, 1.0, 1.0);
    shade = vec4(sky[stop].rgb, 1.0);
}
