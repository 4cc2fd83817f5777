/*
 * Writes and reads the whole save file of the gallery's SaveData. Write emits the root record's
 * metadata, its values in the order of Members, then the lists and their arrays. Read has the root
 * checked against ClassName and MemberNames, fetches the values by name and throws
 * InvalidDataException when the lists do not fit together. A new field needs an entry in Members,
 * a write at the same position and a read.
 */
using System.Formats.Nrbf;
using SaveData = TalloTemplateNamespace.GalleryModule.SaveData;

namespace TalloTemplateNamespace.Save;

/// <summary>
/// "levels.dat": header, library, the record, its text list and its score list, the two item
/// arrays, message end. The lists must be parallel and every passed level must have an ID.
/// </summary>
internal sealed class GallerySaveLayout : ISaveLayout<SaveData>
{
    public const string ClassName = "TalloTemplateNamespace.GalleryModule+SaveData";

    /// <summary>
    /// May precede the arrays below because its construction reads neither; MemberNames, however,
    /// must stay below Members, since static initialisers run in textual order.
    /// </summary>
    public static readonly GallerySaveLayout Instance = new();

    private static readonly NrbfMember[] Members =
    [
        NrbfMember.SystemClass(nameof(SaveData.passedLevels), SaveListLayout.TextListClass),
        NrbfMember.SystemClass(nameof(SaveData.highscores), SaveListLayout.Int32ListClass),
        NrbfMember.Int32(nameof(SaveData.activeLevelIndex)),
        NrbfMember.Text(nameof(SaveData.activeLevelID)),
        NrbfMember.Int32(nameof(SaveData.stage)),
        NrbfMember.Int32(nameof(SaveData.checkpoint)),
        NrbfMember.Int32(nameof(SaveData.totalPlayedLevelCount)),
    ];

    private static readonly string[] MemberNames = [.. Members.Select(m => m.Name)];

    public SaveData Fresh() => new();

    public void Write(NrbfWriter writer, SaveData record)
    {
        // Takes ids 1 and 2 on a new writer and ends with the metadata, so the member values must
        // follow directly.
        writer.Root(SaveFile.LibraryName, ClassName, Members);
        var lists = new SaveListLayout(writer);
        var passed = lists.IdFor(record.passedLevels);
        var scores = lists.IdFor(record.highscores);
        writer.Reference(passed);
        writer.Reference(scores);
        writer.Int32(record.activeLevelIndex);
        // A null becomes an empty record; otherwise the text gets an id here, and an equal text
        // written later only refers to it.
        writer.Text(record.activeLevelID);
        writer.Int32(record.stage);
        writer.Int32(record.checkpoint);
        writer.Int32(record.totalPlayedLevelCount);

        // Lists wait until the last member value is out, as anything written earlier would be
        // taken for a value of the record.
        lists.TextList(passed, record.passedLevels);
        lists.Int32List(scores, record.highscores);
        lists.Arrays();
        writer.End();
    }

    public SaveData Read(SerializationRecord root)
    {
        var record = SaveRecordReader.Root(root, ClassName, MemberNames);
        var data = new SaveData
        {
            passedLevels = SaveRecordReader.TextList(record, nameof(SaveData.passedLevels)),
            highscores = SaveRecordReader.Int32List(record, nameof(SaveData.highscores)),
            activeLevelIndex = record.GetInt32(nameof(SaveData.activeLevelIndex)),
            activeLevelID = record.GetString(nameof(SaveData.activeLevelID)),
            stage = record.GetInt32(nameof(SaveData.stage)),
            checkpoint = record.GetInt32(nameof(SaveData.checkpoint)),
            totalPlayedLevelCount = record.GetInt32(nameof(SaveData.totalPlayedLevelCount)),
        };

        if (data.passedLevels.Count != data.highscores.Count)
        {
            throw new InvalidDataException(
                $"The file lists {data.passedLevels.Count} passed levels but {data.highscores.Count} scores.");
        }

        // FindIndex gives the first null or empty ID, counted from 0, or -1 when there is none:
        // "a", "", "b" reports level 1.
        var unnamed = data.passedLevels.FindIndex(string.IsNullOrEmpty);
        if (unnamed >= 0)
        {
            throw new InvalidDataException($"Passed level {unnamed} has no ID.");
        }

        return data;
    }
}
