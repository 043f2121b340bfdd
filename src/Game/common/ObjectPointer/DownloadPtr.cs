namespace Common.ObjectPointer;

/// <summary>A result box for a download.</summary>
public class DownloadPtr<T>
{
    public T? value;

    public DownloadPtr() { }

    public DownloadPtr(T src) => value = src;
}
