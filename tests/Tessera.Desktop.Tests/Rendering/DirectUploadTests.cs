using System.Reflection;
using Microsoft.Xna.Framework.Graphics;

namespace Tessera.Desktop.Tests.Rendering;

/// <summary>
/// The direct texture upload reaches into MonoGame for each texture's OpenGL name. After an upgrade that
/// renames or retypes that field, every picture would go the slow way without a word; this fails instead.
/// (The window test of the drawing checks, through --stats, that the levels really went the direct way.)
/// </summary>
public sealed class DirectUploadTests
{
    [Fact]
    public void MonoGame_keeps_each_texture_s_OpenGL_name_where_the_direct_upload_reads_it()
    {
        var field = typeof(Texture).GetField("glTexture", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        Assert.NotNull(field);
        Assert.Equal(typeof(int), field.FieldType);
    }
}
