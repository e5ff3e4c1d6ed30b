/*
 * Checks the data that textured drawing relies on: painted pixel textures and their library,
 * materials, colour gradients, and texture coordinates on meshes. TextureLibrary creates a
 * PixelTexture and finds or releases it later by its handle, so the texture tests start from a
 * library. The material and gradient tests compare computed values with results worked out by
 * hand. The mesh tests tie texture coordinates to vertex positions and to the vertex count.
 */
using System.Numerics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Rendering.Textures;

namespace Orvex.Engine.Tests.Rendering;

public sealed class TextureAndMaterialTests
{
    [Fact]
    public void Pixel_textures_get_their_own_negative_ids_and_keep_what_is_painted()
    {
        var library = new TextureLibrary();
        PixelTexture first = library.Create("a", 3, 2);
        PixelTexture second = library.Create("b", 1, 1);

        first.SetPixel(2, 1, new Color(1f, 0.5f, 0f));
        first.Apply();

        Assert.True(first.Handle.Id < 0 && second.Handle.Id < 0 && first.Handle.Id != second.Handle.Id);
        // The expected version of 2 is reached after painting one pixel and calling Apply once.
        Assert.Equal((3, 2, 2), (first.Handle.Width, first.Handle.Height, first.Version));
        Assert.Equal(new Color(1f, 0.5f, 0f).ToBytes(), first.GetPixel(2, 1).ToBytes());
        // Four bytes per pixel, row by row from the top: pixel (2, 1) in a texture 3 wide starts
        // at (1 * 3 + 2) * 4 = 20. The green value 0.5 becomes 127.5 and is rounded up to 128.
        Assert.Equal((255, 128, 0, 255), (first.Rgba[20], first.Rgba[21], first.Rgba[22], first.Rgba[23])); // bottom right, last in the rows
        Assert.Equal(Color.Clear.ToBytes(), first.GetPixel(0, 0).ToBytes());
        Assert.True(library.TryGet(first.Handle, out PixelTexture found) && ReferenceEquals(first, found));
    }

    /// <summary>
    /// The rows cover a zero width, a negative height and a width one above the limit. The message
    /// must quote the texture's name so the caller can tell which one was refused.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, -1)]
    [InlineData(TextureLibrary.MaxSize + 1, 1)]
    public void A_texture_of_no_pixels_or_too_many_is_refused(int width, int height)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new TextureLibrary().Create("bad", width, height));
        Assert.Contains("'bad'", error.Message);
    }

    /// <summary>
    /// For a 3 by 2 texture x runs from 0 to 2 and y from 0 to 1, so 3 and 2 are the first values
    /// past the ends.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 2)]
    [InlineData(3, 0)]
    public void A_pixel_outside_the_texture_is_an_error_that_names_it(int x, int y)
    {
        PixelTexture texture = new TextureLibrary().Create("sheet", 3, 2);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(x, y, Color.White));
        Assert.Contains("'sheet'", error.Message);
    }

    [Fact]
    public void A_filled_rectangle_is_cut_to_the_texture()
    {
        PixelTexture texture = new TextureLibrary().Create("t", 4, 4);

        // The rectangle covers columns 2 to 6 and rows -1 to 0. Only columns 2 and 3 of row 0 lie
        // inside the texture, which leaves two red pixels. Unlike SetPixel, FillRect clips instead
        // of throwing.
        texture.FillRect(2, -1, 5, 2, Color.Red);

        int red = 0;
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
                red += texture.GetPixel(x, y) == Color.Red ? 1 : 0;
        Assert.Equal(2, red);
        Assert.Equal(Color.Red, texture.GetPixel(3, 0));
    }

    [Fact]
    public void A_released_texture_is_gone_and_a_backend_texture_cannot_be_released_here()
    {
        var library = new TextureLibrary();
        PixelTexture texture = library.Create("t", 2, 2);

        Assert.True(library.Release(texture.Handle));
        // A second release reports false instead of throwing, so a caller may repeat it.
        Assert.False(library.Release(texture.Handle));
        Assert.False(library.Holds(texture.Handle.Id));
        // The positive id 7 was not handed out by this library, whose own ids are negative, so the
        // release is turned down.
        Assert.False(library.Release(new Orvex.Engine.Ui.TextureHandle(7, 2, 2)));
        Assert.Equal(0, library.Count);
    }

    [Theory]
    [InlineData(0f, 0f, 0.25f, 0.5f)]
    [InlineData(1f, 1f, 0.5f, 1f)]
    [InlineData(0.5f, 0.5f, 0.375f, 0.75f)]
    public void A_material_shows_its_texture_window(float u, float v, float sampledU, float sampledV)
    {
        // The sampled coordinate is offset + uv * scale, per axis. For (0.5, 0.5) that is 0.25 +
        // 0.5 * 0.25 = 0.375 and 0.5 + 0.5 * 0.5 = 0.75.
        var material = new Material("sheet") { MainTextureOffset = new Vector2(0.25f, 0.5f), MainTextureScale = new Vector2(0.25f, 0.5f) };

        Assert.Equal(new Vector2(sampledU, sampledV), material.TextureCoordinate(new Vector2(u, v)));
    }

    [Fact]
    public void A_cloned_material_is_changed_alone()
    {
        var texture = new Orvex.Engine.Ui.TextureHandle(-3, 8, 8);
        var material = new Material("m") { MainTexture = texture, MainTextureOffset = new Vector2(0.5f, 0f), Lit = false };

        Material copy = material.Clone();
        copy.DepthTest = DepthCompare.Always;
        copy.MainTextureOffset = Vector2.Zero;

        // The copy must have taken over the texture and the Lit flag, while the original keeps the
        // depth test and offset it had before the copy was edited.
        Assert.Equal((texture, false, DepthCompare.LessEqual, new Vector2(0.5f, 0f)), (copy.MainTexture, copy.Lit, material.DepthTest, material.MainTextureOffset));
        Assert.True(copy.DrawsOnTop);
        Assert.False(material.DrawsOnTop);
    }

    [Theory]
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0f)]
    [InlineData(0.5f, 0f, 1f, 0f)]
    [InlineData(0.75f, 0f, 0.5f, 0.5f)]
    [InlineData(2f, 0f, 0f, 1f)]
    public void A_gradient_blends_between_its_keys_and_holds_past_its_ends(float time, float red, float green, float blue)
    {
        // The keys are added out of order on purpose, so Evaluate only gives the expected colours
        // if they are ordered by time. At 0.25 the result is halfway between red at 0 and green at
        // 0.5, which is (0.5, 0.5, 0).
        var gradient = new ColorGradient().Add(1f, Color.Blue).Add(0f, Color.Red).Add(0.5f, Color.Green);

        Color colour = gradient.Evaluate(time);

        Assert.Equal((red, green, blue), (colour.R, colour.G, colour.B));
    }

    [Fact]
    public void A_gradient_without_keys_is_white() => Assert.Equal(Color.White, new ColorGradient().Evaluate(0.3f));

    [Fact]
    public void A_quad_faces_a_viewer_looking_along_z_and_shows_the_texture_upright()
    {
        Mesh quad = MeshPrimitives.Quad(new Vector2(2f, 1f));

        Assert.Equal(4, quad.Uvs.Length);
        ReadOnlySpan<int> indices = quad.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            Vector3 a = quad.Vertices[indices[i]], b = quad.Vertices[indices[i + 1]], c = quad.Vertices[indices[i + 2]];
            // A viewer looking along +z sees the side that faces -z, so the clockwise side must
            // have a negative z.
            Assert.True(Vector3.Cross(b - a, c - a).Z < 0f, "a triangle's front does not face −z");
        }

        for (int i = 0; i < quad.VertexCount; i++)
        {
            // u grows with x, v with y, from corner to corner
            Assert.Equal(new Vector2((quad.Vertices[i].X / 2f) + 0.5f, quad.Vertices[i].Y + 0.5f), quad.Uvs[i]);
        }
    }

    [Fact]
    public void Every_face_of_a_box_shows_the_whole_texture()
    {
        Mesh box = MeshPrimitives.Box(Vector3.One);

        Assert.Equal(box.VertexCount, box.Uvs.Length);
        for (int face = 0; face < 6; face++)
        {
            var corners = new HashSet<Vector2>();
            // Relies on the box storing four vertices in a row for each face. The set ignores
            // their order, so a face may start at any corner, but a repeated corner would leave
            // the set too small.
            for (int i = 0; i < 4; i++) corners.Add(box.Uvs[(face * 4) + i]);
            Assert.Equal(new HashSet<Vector2> { new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f) }, corners);
        }
    }

    [Fact]
    public void Texture_coordinates_must_match_the_vertices_and_new_data_drops_them()
    {
        Vector3[] vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        var error = Assert.Throws<ArgumentException>(() => new Mesh("tri", vertices, new Vector3[3], [0, 1, 2], [Vector2.Zero]));
        Assert.Contains("1 texture coordinates", error.Message);

        var mesh = new Mesh("tri", vertices, new Vector3[3], [0, 1, 2], [Vector2.Zero, Vector2.UnitX, Vector2.UnitY]);
        // SetData is given no texture coordinates. Keeping the old three would leave them out of
        // step with the four new vertices, so the mesh must drop them.
        mesh.SetData([Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One], new Vector3[4], [0, 1, 2]);

        Assert.True(mesh.Uvs.IsEmpty);
    }
}
