namespace Tessera.Engine.Platform;

/// <summary>A content source whose pictures are files that the CPU may read itself.</summary>
public interface IContentFiles
{
    /// <summary>The file of content/PATH.png.</summary>
    string PictureFile(string path);
}
