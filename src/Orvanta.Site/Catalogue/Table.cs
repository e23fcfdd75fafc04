/*
 * Turns a tab-separated file into rows keyed by column name. Read is an iterator, so nothing is
 * opened or checked until the caller enumerates. The first line that counts is checked as the
 * header, and each later one is checked against it and yielded. A fault throws ManifestException
 * at its line, after the rows before it have been handed out.
 */
namespace Orvanta.Site.Catalogue;

/// <summary>Reads a tab-separated file whose first line names the columns. Blank and "#" lines are skipped.</summary>
internal static class Table
{
    /// <summary>A file that does not exist has no rows.</summary>
    public static IEnumerable<TableRow> Read(string file, string[] required, string[] optional)
    {
        string[]? columns = null;
        // The index starts at 0 and counts skipped lines too, so index + 1 is the line number an
        // editor shows.
        foreach (var (index, line) in (File.Exists(file) ? File.ReadAllLines(file) : []).Index())
        {
            if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#'))
            {
                continue;
            }

            var cells = line.Split('\t', StringSplitOptions.TrimEntries);
            var problem = columns is null ? CheckHeader(cells, required, optional) : CheckCells(cells, columns);
            if (problem is not null)
            {
                throw new ManifestException(file, index + 1, problem);
            }

            if (columns is null)
            {
                columns = cells;
                continue;
            }

            // Zip stops at the shorter side: two cells under three columns leave the third out,
            // and the row reads it as empty. CheckHeader has ruled out repeated names, on which
            // ToDictionary would throw.
            var row = new TableRow(file, index + 1, columns.Zip(cells).ToDictionary());
            if (required.FirstOrDefault(column => row[column] == "") is { } empty)
            {
                throw row.Refuse($"\"{empty}\" is empty.");
            }

            yield return row;
        }
    }

    private static string? CheckHeader(string[] columns, string[] required, string[] optional)
    {
        if (required.Except(columns).FirstOrDefault() is { } missing)
        {
            return $"The column \"{missing}\" is missing.";
        }

        if (columns.Except(required).Except(optional).FirstOrDefault() is { } unknown)
        {
            return $"There is no column \"{unknown}\".";
        }

        // Except compares sets, so a repeated name passes both tests above and shows only in the
        // count.
        return columns.Distinct().Count() < columns.Length ? "A column is named twice." : null;
    }

    private static string? CheckCells(string[] cells, string[] columns)
    {
        if (cells.Length > columns.Length)
        {
            return $"{cells.Length} cells for {columns.Length} columns.";
        }

        return cells.Any(cell => cell.Any(char.IsControl)) ? "A cell holds a control character." : null;
    }
}
