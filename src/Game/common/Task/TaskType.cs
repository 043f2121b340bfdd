/*
 * Tags the task records carry; an unset field reads as the zero member.
 */
namespace Common.Task;

public enum TaskType
{
    Assetbundle = 0,
    Texture = 1,
    CacheableTexture = 2,
}

public enum NetworkTaskType
{
    None = 0,
    JSON = 1,
}

public enum DownloadTaskType
{
    Default = 0,
    Assetbundle = 1,
    JSON = 2,
}
