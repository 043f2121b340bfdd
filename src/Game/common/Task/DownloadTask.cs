using System;
using Common.ObjectPointer;

namespace Common.Task;

/// <summary>A download request record; the service defines no operation on it.</summary>
public class DownloadTask<T>
{
    public string Url = "";
    public string Name = "";
    public string JSONString = "";
    public DownloadTaskType Type;
    public Action<bool, DownloadPtr<T>>? callBack;
}
