namespace Tessera.Desktop.Hosting;

/// <summary>How the program ends, for scripts that run it.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int Unexpected = 1;
    public const int Usage = 2;
    public const int MissingContent = 3;
    public const int NoDisplay = 4;
    public const int AlreadyRunning = 5;
    public const int DataFolderUnusable = 6;
}
