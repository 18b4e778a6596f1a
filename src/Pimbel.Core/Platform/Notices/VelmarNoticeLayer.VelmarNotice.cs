/*
 * Carries one text notice from the server's reply, with its start as a timestamp that
 * StartDateTime converts at each read.
 */
namespace Pimbel;

public sealed partial class VelmarNoticeLayer
{
    public class VelmarNotice
    {
        public long id { get; set; }
        public string? title { get; set; }
        public string? content { get; set; }
        public long startDatetime { get; set; }

        public DateTime StartDateTime => PimbelUtils.JavaTimeStampToDateTime(startDatetime);
    }
}
