namespace Qalvin.Hall.History;

/// <summary>The nine lists of a student's history; the value is the list's place in the stored document.</summary>
public enum RecordLabType
{
    最近实验,
    最近学习,
    下载实验,
    下载学习,
    考试正在,
    考试学习,
    考试过期,
    收藏实验,
    收藏学习,
}
