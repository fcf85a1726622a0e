using System.Text;
using System.Xml;
using ExcelDataReader;
using ExcelDataReader.Exceptions;
using Qalvin.Engine;
using Qalvin.Engine.Data;

namespace Qalvin.Foundation.Texts;

/// <summary>Reads xlsx spreadsheets.</summary>
public static class ExcelTool
{
    // The reader asks for a legacy code page even when the file needs none.
    static ExcelTool() => Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);

    /// <summary>
    /// The rows of the first sheet, with null for an empty cell. Null, with an error in the log, when it cannot be read.
    /// </summary>
    public static List<object?[]>? ReadExcel(string filePath, out int columnNum, out int rowNum)
    {
        (columnNum, rowNum) = (0, 0);
        try
        {
            using var zip = new CheckedZip(File.OpenRead(filePath));
            using var unpacked = zip.Unpacked();
            using var sheet = ExcelReaderFactory.CreateOpenXmlReader(unpacked);
            var rows = new List<object?[]>();
            while (sheet.Read())
                rows.Add([.. Enumerable.Range(0, sheet.FieldCount).Select(sheet.GetValue)]);
            (columnNum, rowNum) = (sheet.FieldCount, rows.Count);
            return rows;
        }
        catch (Exception exception) when (PendingFile.IsFileFailure(exception))
        {
            Log.Error(exception.Message + " 可能是表格正在使用，请关闭。");
        }
        catch (Exception exception) when (exception is ExcelReaderException or InvalidDataException or XmlException)
        {
            Log.Error($"{filePath} is no spreadsheet: {exception.Message}");
        }
        return null;
    }
}
