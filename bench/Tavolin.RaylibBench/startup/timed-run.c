/* Runs one command with its output thrown away and writes its wall seconds, then the user and system
   seconds of it and of the helpers it waited for, to a file: the times to the microsecond, which
   /usr/bin/time rounds to hundredths; then its page faults (memory first touched, which no other
   program's load changes) and its largest resident size in KiB. Fails when the command does. */
#include <fcntl.h>
#include <stdio.h>
#include <sys/resource.h>
#include <sys/wait.h>
#include <time.h>
#include <unistd.h>

static double seconds(struct timeval t) { return t.tv_sec + t.tv_usec / 1e6; }

int main(int argc, char **argv)
{
    if (argc < 3) { fprintf(stderr, "usage: %s OUT COMMAND [ARGUMENT...]\n", argv[0]); return 2; }
    struct timespec start, end;
    clock_gettime(CLOCK_MONOTONIC, &start);
    pid_t child = fork();
    if (child < 0) { perror("fork"); return 1; }
    if (child == 0)
    {
        int null = open("/dev/null", O_WRONLY);
        if (null >= 0) { dup2(null, 1); dup2(null, 2); }
        execvp(argv[2], argv + 2);
        _exit(127);
    }
    int status;
    struct rusage use;
    if (wait4(child, &status, 0, &use) < 0) { perror("wait4"); return 1; }
    clock_gettime(CLOCK_MONOTONIC, &end);
    if (!WIFEXITED(status) || WEXITSTATUS(status) != 0) { fprintf(stderr, "'%s' failed\n", argv[2]); return 1; }
    FILE *out = fopen(argv[1], "w");
    if (!out) { perror(argv[1]); return 1; }
    fprintf(out, "%.6f %.6f %.6f %ld %ld\n", (end.tv_sec - start.tv_sec) + (end.tv_nsec - start.tv_nsec) / 1e9,
            seconds(use.ru_utime), seconds(use.ru_stime), use.ru_minflt + use.ru_majflt, use.ru_maxrss);
    return fclose(out) == 0 ? 0 : 1;
}
