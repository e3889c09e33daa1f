namespace LetrasViajeras.Platform;

/// <summary>Hands things over to the rest of the system.</summary>
public interface IOpener
{
    /// <summary>Opens a web page or a mail draft, and answers whether anything took the address.</summary>
    bool Open(string address);

    void Share(string text);
}

/// <summary>The system's clipboard.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
