/*
 * Preloaded into the app, to make one change to its disk fail. A change is named "OPERATION PATH".
 *
 *   DISK_FOLDER   only changes below this folder count
 *   DISK_FROM     a pattern: changes count from the first that matches. Each is then printed as "disk: NAME"
 *   DISK_FAULT    a pattern: the change that fails, printed as "disk fault: NAME"
 *   DISK_MODE     Broken: only that change fails. Full: so do all after it. Killed: the process dies there.
 */
#define _GNU_SOURCE
#include <dlfcn.h>
#include <errno.h>
#include <fcntl.h>
#include <fnmatch.h>
#include <limits.h>
#include <signal.h>
#include <stdarg.h>
#include <stdatomic.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <sys/stat.h>
#include <sys/uio.h>
#include <unistd.h>

#define REAL(name) ((__typeof__(&name))dlsym(RTLD_NEXT, #name))

static atomic_bool counting, full;

static int matches(const char *variable, const char *text)
{
    const char *pattern = getenv(variable);
    return pattern && fnmatch(pattern, text, 0) == 0;
}

static int fails(const char *operation, const char *path)
{
    const char *folder = getenv("DISK_FOLDER");
    if (!folder || strncmp(path, folder, strlen(folder)) != 0) return 0;

    char change[PATH_MAX + 16];
    snprintf(change, sizeof change, "%s %s", operation, path + strlen(folder));
    if (matches("DISK_FROM", change)) counting = 1;
    if (!counting) return 0;

    int failing = full || matches("DISK_FAULT", change);
    dprintf(STDOUT_FILENO, failing ? "disk fault: %s\n" : "disk: %s\n", change);
    if (!failing) return 0;
    if (matches("DISK_MODE", "Killed")) kill(getpid(), SIGKILL);
    full = matches("DISK_MODE", "Full");
    errno = ENOSPC;
    return 1;
}

static int fails_on(const char *operation, int file)
{
    char link[32], path[PATH_MAX] = "";
    snprintf(link, sizeof link, "/proc/self/fd/%d", file);
    return readlink(link, path, sizeof path - 1) > 0 && fails(operation, path);
}

int open64(const char *path, int flags, ...)
{
    va_list rest;
    va_start(rest, flags);
    mode_t mode = va_arg(rest, mode_t);
    va_end(rest);
    return (flags & O_ACCMODE) != O_RDONLY && fails("open", path) ? -1 : REAL(open64)(path, flags, mode);
}

/* As on a real disk, what still fits is written. */
ssize_t pwrite64(int file, const void *bytes, size_t count, off64_t at)
{
    if (!fails_on("write", file)) return REAL(pwrite64)(file, bytes, count, at);
    REAL(pwrite64)(file, bytes, count / 2, at);
    errno = ENOSPC;
    return -1;
}

ssize_t write(int file, const void *bytes, size_t count)
{
    return fails_on("write", file) ? -1 : REAL(write)(file, bytes, count);
}

ssize_t writev(int file, const struct iovec *runs, int count)
{
    return fails_on("write", file) ? -1 : REAL(writev)(file, runs, count);
}

int fsync(int file) { return fails_on("sync", file) ? -1 : REAL(fsync)(file); }

int rename(const char *from, const char *to) { return fails("rename", to) ? -1 : REAL(rename)(from, to); }

int link(const char *from, const char *to) { return fails("rename", to) ? -1 : REAL(link)(from, to); }

int mkdir(const char *path, mode_t mode) { return fails("mkdir", path) ? -1 : REAL(mkdir)(path, mode); }

int unlink(const char *path) { return fails("delete", path) ? -1 : REAL(unlink)(path); }

int rmdir(const char *path) { return fails("delete", path) ? -1 : REAL(rmdir)(path); }
