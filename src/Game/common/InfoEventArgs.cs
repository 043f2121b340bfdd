/// <summary>A notification argument carrying one typed value.</summary>
public class InfoEventArgs<T>
{
    public T Info;

    public InfoEventArgs(T info) => Info = info;
}
